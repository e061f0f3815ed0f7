/*
 * Turns each kind of thing the player can own, receive or pay into the tier, picture and number
 * that ItemIcon draws. Each overload looks its subject up in a data box or the user's data, and
 * most pass the result to Show, which fills the parts through UpdateCount and then lets ShowAs
 * record the kind and make the icon visible. Hero titles fill the parts by hand, as they have no
 * upper frame. Gacha pieces hold only a kind and an index, so they are routed to the overload for
 * that kind.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class ItemIcon
{
    /// <summary>
    /// Shared by the three totem overloads, so their frames look alike and only the picture and
    /// itemIconType differ.
    /// </summary>
    private const ItemTier TotemTier = ItemTier.TIER_5;

    public void SetEnable(EquipmentCard card)
    {
        // Level 0 leaves the label without a number while HideZeroCount is on.
        UpdateCount(card.GetEquipmentTier(), card.GetIconImage(), ItemIconCountType.LEVEL, 0);
        ShowAs(card.GetEquipmentType() == EquipmentType.WEAPON ? ItemIconType.WEAPON : ItemIconType.ARMORS);
    }

    public void SetEnableAcc(AccCard card)
    {
        UpdateAcc(card.GetItemTier(), card.GetIconImage(), card.GetForceLevel());
        ShowAs(ItemIconType.ACC);
    }

    public void SetEnable(ArtifactTypes artifact)
    {
        var copies = DataManager.Inst.GetUserStats().GetArtifactCount(artifact);
        // The number of copies is used as the tier's numeric value, capped at TIER_10: 3 copies
        // give (ItemTier)3, and any count above TIER_10's value gives TIER_10.
        var tier = (ItemTier)Math.Min(copies, (int)ItemTier.TIER_10);
        Show(ItemIconType.ARTIFACT, tier, AccDataBox.Inst.GetArtifactInformation(artifact).GetIconImage());
    }

    public void SetEnable(TotemType totem) =>
        Show(ItemIconType.TOTEM, TotemTier, TotemDataBox.Inst.GetTotemInformation(totem).IconImage);

    public void SetEnable(GoldTotemType totem) =>
        Show(ItemIconType.GOLD_TOTEM, TotemTier, TotemDataBox.Inst.GetGoldTotemInformation(totem).IconImage);

    public void SetEnable(PerTotemType totem) =>
        Show(ItemIconType.PER_TOTEM, TotemTier, TotemDataBox.Inst.GetPerTotemInformation(totem).IconImage);

    /// <summary>
    /// A count of 0 shows the ingot without a number, unless HideZeroCount is off.
    /// </summary>
    public void SetEnable(MineralType mineral) => SetEnable(new MineralStruct(mineral, 0, isIngot: true));

    public void SetEnable(MineralStruct mineral)
    {
        var info = MineralDataBox.Inst.GetMineralInformation(mineral.mineralType);
        Show(
            ItemIconType.MISC,
            info.itemTier,
            mineral.isIngot ? info.GetIngotIcon() : info.GetPieceIcon(),
            mineral.Count
        );
    }

    public void SetEnable(CostStruct cost) =>
        Show(ItemIconType.MISC, ItemTier.TIER_1, SpriteBox.Inst.GetCostIcon(cost.costType), cost.Count);

    /// <summary>
    /// NoNumber rather than 0, so that the label stays blank even when HideZeroCount is off.
    /// </summary>
    public void SetEnable(CostType costType) => SetEnable(new CostStruct(costType, NoNumber));

    public void SetEnable(ItemIndex item, int amount)
    {
        var info = ItemDataBox.Inst.GetItemInformation(item);
        Show(ItemIconType.MISC, info.GetItemTier(), info.GetIconImage(), amount);
    }

    public void SetEnable(ItemBoxType box, int amount)
    {
        var info = ItemDataBox.Inst.GetItemBoxInformation(box);
        UpdateCount(info.GetItemTier(), info.GetIconImage(), ItemIconCountType.COUNT, amount);
        // Item boxes are recorded as POTION, so code that reads itemIconType can't tell the two
        // apart.
        ShowAs(ItemIconType.POTION);
    }

    public void SetEnable(PotionType potion, int amount)
    {
        var info = PotionDataBox.Inst.GetPotionInformation(potion);
        Show(ItemIconType.POTION, info.GetItemTier(), info.GetIconImage(), amount);
    }

    public void SetEnable(SkillIndex skill)
    {
        var info = SkillDataBox.Inst.GetInformation(skill);
        Show(ItemIconType.SKILL, info.GetSkillTier(), info.IconImage);
    }

    public void SetEnable(ClassType classType)
    {
        var level = DataManager.Inst.GetKnightInventory().GetKnight(classType).GetLevel();
        // Level 1 gives tier value 0 and level 4 gives 3. Max keeps a knight at level 0 from
        // becoming -1.
        Show(ItemIconType.KNIGHT, (ItemTier)Math.Max(0, level - 1), KnightDataBox.Inst.GetIconImage(classType));
    }

    public void SetEnable(HeroType costume) =>
        Show(ItemIconType.HERO_COSTUM, ItemTier.TIER_2, HeroDataBox.Inst.GetIconImage(costume));

    public void SetEnableNoADS() => Show(ItemIconType.MISC, ItemTier.TIER_7, SpriteBox.Inst.NoADSSprite, 0);

    public void SetEnable(HeroTitleType title)
    {
        // The next UpdateCount turns the upper frame on again and clears the title text, so a
        // reused icon can change from a title to another kind.
        IconTop.Enabled = false;
        IconImage.Sprite = SpriteBox.Inst.GetHeroToggleIcons(HeroPanelToggleType.TITLE);
        IconBottom.Sprite = SpriteBox.Inst.GetItemIconBottom(ItemTier.TIER_2);
        LevelText.Text = "";
        TextHelper.Inst.SetHeroTitleText(HeroTitleText, title);
        ShowAs(ItemIconType.HERO_TITLE);
    }

    public void SetEnable(GachaRollPiece piece)
    {
        // The index means nothing without pieceType, which decides the enum it is cast to. The
        // amount is used only by the kinds whose overload takes one.
        var (index, amount) = (piece.typeIndex, piece.amount);
        // The overloads return nothing, so the switch can't yield their results. It picks a
        // delegate instead, and only the picked one runs.
        Action? show = piece.pieceType switch
        {
            GachaRollPieceType.SKILL => () => SetEnable((SkillIndex)index),
            GachaRollPieceType.KNIGHT => () => SetEnable((ClassType)index),
            GachaRollPieceType.ACC => () => SetEnableAcc(new AccCard((AccIndex)index)),
            GachaRollPieceType.ITEM_BOX => () => SetEnable((ItemBoxType)index, amount),
            GachaRollPieceType.POTION => () => SetEnable((PotionType)index, amount),
            GachaRollPieceType.COST => () => SetEnable(new CostStruct((CostType)index, amount)),
            GachaRollPieceType.INGOT => () => SetEnable(new MineralStruct((MineralType)index, amount, isIngot: true)),
            GachaRollPieceType.ITEM => () => SetEnable((ItemIndex)index, amount),
            GachaRollPieceType.ARTIFACT => () => SetEnable((ArtifactTypes)index),
            GachaRollPieceType.COSTUM => () => SetEnable((HeroType)index),
            GachaRollPieceType.TITLE => () => SetEnable((HeroTitleType)index),
            GachaRollPieceType.NO_ADS => SetEnableNoADS,
            _ => null,
        };
        // A piece type without an arm gives null and leaves the icon as it was, including whether
        // it is visible.
        show?.Invoke();
    }

    /// <summary>
    /// Without an amount the label is blank whatever HideZeroCount says, while an explicit 0
    /// follows that setting.
    /// </summary>
    private void Show(ItemIconType type, ItemTier tier, Sprite picture, int amount = NoNumber)
    {
        UpdateCount(tier, picture, ItemIconCountType.COUNT, amount);
        ShowAs(type);
    }

    private void ShowAs(ItemIconType type)
    {
        // The only place that sets the kind. SetEmpty and DoEnable leave the last one standing.
        itemIconType = type;
        DoEnable();
    }
}
