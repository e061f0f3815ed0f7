/*
 * Looks up the piece that the hero wears in one equipment slot, compares its tier with the one
 * asked for, and shows the result by tint and mark. The ladder panel calls CheckRequirement and
 * then reads IsMet.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A worn piece, marked by whether its tier is high enough for the league's mission.</summary>
public sealed class LadderConditionCheckColumn(EquipmentType equipmentType) : Widget
{
    private readonly ItemIcon itemIcon = new();
    private Image CheckMark = null!;

    public bool IsMet { get; private set; }

    public void CheckRequirement(EquipmentTier tier)
    {
        var worn = DataManager.Inst.GetHeroCard().GetEquipedCard(equipmentType);
        // An equal tier is enough: a TIER_10 piece meets a TIER_10 requirement.
        IsMet = worn.GetEquipmentTier() >= tier;
        itemIcon.SetEnable(worn);
        itemIcon.SetColor(IsMet ? Color.White : Color.Grey);
        CheckMark.Sprite = IsMet ? SpriteBox.Inst.CheckMark : SpriteBox.Inst.XMark;
    }

    protected override void Build(Box root) =>
        root.Holding(itemIcon.Box.Sized(132), Kit.Icon(out CheckMark).At(Anchor.TopRight, Gap.Tiny, Gap.Tiny));
}
