/*
 * Shows whatever skill fills one hero slot. The skill is looked up by slot index at each read, so
 * a call to UpdateInfo is enough after a swap.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One of the hero's skill slots.</summary>
public sealed class ClassSkillEquipColumn(int myIndex) : SkillCell
{
    private Image FlashImage = null!;

    private static HeroSkillInfo Slots => DataManager.Inst.GetHeroCard().GetSkillInfo();

    public bool IsEquiped() => Slots.IsEquiped(myIndex);

    public override UnitSkill? GetTargetSkill() =>
        IsEquiped() ? DataManager.Inst.GetSkill(Slots.GetEquipedSkill(myIndex)) : null;

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        // A refresh ends a running flash, so DoFlash has to come after UpdateInfo.
        FlashImage.Hide();
    }

    public void DoFlash() => FlashImage.PlayFlash();

    protected override void Build(Box root)
    {
        base.Build(root);
        Portrait.Box.With(CardDisplay.Flash(out FlashImage));
    }
}
