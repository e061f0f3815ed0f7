/*
 * Runs a popup that melts a picked number of one mineral's ingots for soul stones and powder.
 * SetEnable stores the mineral, opens the popup and resets the picker; it has to come first,
 * because the counts, prices and sale all read tempMineralType. UpdateText refreshes the stock and
 * the totals when the amount changes. DoSell checks the amount, takes the ingots, reports quests,
 * pays both rewards, refreshes the forge and closes the popup.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Melts a pile of ingots into soul stones and ore powder, instead of forging them one by one.</summary>
public sealed class SmeltingAllBox : IPanelObject
{
    private const CostType costType = CostType.SOUL_STONE;
    private const ItemIndex powderType = ItemIndex.ORE_POWDER;

    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        CurrentCountText = null!;
    private Label SellCostText = null!,
        SellCostPowderText = null!,
        SellNowCostText = null!,
        SellNowPowderText = null!;
    private MineralType tempMineralType;

    public AmountPicker Picker { get; } = new(1);
    public Button SellButton { get; } = Kit.Button(ExtraTextType.SMELT_ALL).Primary();

    private MineralInformation Info => MineralDataBox.Inst.GetMineralInformation(tempMineralType);

    public int GetCount() => DataManager.Inst.GetIngotCount(tempMineralType);

    public int GetSellCost() => EquipDataBox.Inst.GetSmeltAllSoulStone(Info.itemTier);

    public int GetSellCostPowder() => MineralDataBox.Inst.GetMineralToOrePowder(tempMineralType);

    public void SetEnable(MineralType mineral)
    {
        tempMineralType = mineral;
        PopIn();
        NameText.Text = Info.GetIngotNameString();
        itemIcon.SetEnable(mineral);
        (SellCostText.Text, SellCostPowderText.Text) = ($"{GetSellCost():N0}", $"{GetSellCostPowder():N0}");
        // Drops the amount left from the last opening before UpdateText hands the picker the new
        // mineral's stock.
        Picker.Pick(0);
        UpdateText();
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public override void DoAndroidBack() => SetDisable();

    public void UpdateText()
    {
        // The picker gets the stock first, since it may lower Picked, on which the count, the
        // totals and the button below depend.
        Picker.SetStock(GetCount());
        CurrentCountText.Text = TextHelper.Counter(GetCount() - Picker.Picked, GetCount());
        (SellNowCostText.Text, SellNowPowderText.Text) = (
            $"{Total(GetSellCost()):N0}",
            $"{Total(GetSellCostPowder()):N0}"
        );
        SellButton.Interactable = Picker.Picked > 0;
    }

    public void DoSell()
    {
        var (player, count) = (DataManager.Inst, Picker.Picked);
        // An amount of zero, or one that the stock no longer covers, leaves everything untouched.
        if (count < 1 || count > GetCount())
            return;
        // Both totals are worked out before the ingots go, because they read the picked amount,
        // which a refresh after the stock falls could clamp.
        var (soulStones, powder) = (Total(GetSellCost()), Total(GetSellCostPowder()));
        player.SetIngot(tempMineralType, add: false, count);
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
        // The anvil counts through the same method, so melting 5 ingots advances those quests as
        // much as forging 5.
        Mineral_SmeltingBox.CountSmelting(count);
        player.DoQuest(TownQuestType.SMELT_ALL, count);
        // Melting also counts towards the guide's smelting quest, which the anvil advances by one
        // for each forge.
        player.DoQuest(TownQuestType.SMELTING_COUNT, count);
        player.SetCost(costType, add: true, soulStones);
        player.SetItemCount(add: true, powderType, powder);
        MainUIManager.Inst.CenterPopUp([
            new GachaRollPiece().Initialize(costType, soulStones),
            new GachaRollPiece().InitilaizeItem(powderType, powder),
        ]);
        MainUIManager.Inst.UpdatePanelCostBox();
        MainForceManager.Inst.DoSelectMineral();
        MainForceManager.Inst.UpdateMineralInfo();
        SetDisable();
    }

    protected override void Build(Box root)
    {
        // Each press in the picker has to refresh the totals and the sell button, which the picker
        // knows nothing about.
        Picker.Changed = UpdateText;
        root.Popup(ExtraTextType.SMELT_ALL, SetDisable)
            .Column(
                Kit.Row(
                        Kit.Widget(out itemIcon),
                        Kit.Column(
                                Kit.Label(out NameText).Heading().Gold().Left(),
                                Kit.ValueRow(ExtraTextType.CURRENT_COUNT, out CurrentCountText)
                            )
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Label(ExtraTextType.SELL_INGOT_INFO).Small().Muted(),
                Yield("caption.forge.perIngot", out SellCostText, out SellCostPowderText),
                Picker,
                Yield(ExtraTextType.TOTAL, out SellNowCostText, out SellNowPowderText),
                SellButton.OnClick(DoSell)
            );
    }

    /// <summary>
    /// Lays out both the yield per ingot and the total, with equal widths so that their numbers
    /// line up. The icon paths are made from the constants' names, such as costs/SOUL_STONE, so
    /// renaming an enum member changes the path.
    /// </summary>
    private static Box Yield(Caption title, out Label soulStones, out Label powder) =>
        Kit.Row(
                Kit.Label(title).Muted().Left().Grow(),
                Kit.Icon($"costs/{costType}"),
                Kit.Label(out soulStones).Left().OneLine().Wide(170),
                Kit.Icon($"items/{powderType}"),
                Kit.Label(out powder).Left().OneLine().Wide(170)
            )
            .Well();

    /// <summary>
    /// Multiplies in 64 bits and then caps: 50,000 ingots at 50,000 each make 2,500,000,000, which
    /// becomes 2,147,483,647 instead of wrapping negative.
    /// </summary>
    private int Total(int each) => int.CreateSaturating((long)Picker.Picked * each);
}
