/*
 * Trades a picked amount of the chosen mineral's ore for gold at a price per piece. OnChosen shows
 * the mineral and resets the picker, while a changed amount or newly gathered ore runs only
 * UpdateText, which keeps what was picked. DoSell checks the amount against the stock, moves ore
 * and gold, reports the quest and then runs OnChosen to start afresh.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Sells ore for gold.</summary>
public sealed class Mineral_SellBox : MineralBox
{
    private const CostType costType = CostType.GOLD;

    private Image CurrentItemImage = null!;
    private Label NameText = null!,
        CurrentCountText = null!,
        SellCostText = null!;

    public AmountPicker Picker { get; } = new(1, 10);
    public PriceButton SellButton { get; } = Kit.PriceButton(out _, ExtraTextType.SELL);

    public int GetTempSellCount() => Picker.Picked;

    public int GetCount() => tempTargetIndex is { } mineral ? Player.GetMineralCount(mineral) : 0;

    public int GetSellCost() => tempTargetIndex is { } mineral ? MineralDataBox.Inst.GetMineralSellCost(mineral) : 0;

    /// <summary>
    /// What would remain after the sale, as nothing is taken until DoSell.
    /// </summary>
    public int GetLeftCount() => GetCount() - Picker.Picked;

    public override void OnPickedUp() => UpdateText();

    public void DoSell()
    {
        var count = Picker.Picked;
        // The stock is read again because the picker knows only the count it was last given.
        if (tempTargetIndex is not { } mineral || count < 1 || count > GetCount())
            return;
        // In 64 bits, so that a dear mineral sold by the stack pays the most a purse holds rather than wrapping.
        var gold = (int)Math.Min((long)count * GetSellCost(), int.MaxValue);
        Player.SetMineral(mineral, add: false, count);
        Player.SetCost(costType, add: true, gold);
        MainUIManager.Inst.CenterPopUp(new CostStruct(costType, gold));
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        Player.DoQuest(TownQuestType.SELL_MINERAL, count);
        Forge.UpdateMineralInfo();
        // OnChosen rather than UpdateText, so that the amount returns to zero; otherwise selling
        // 10 of 30 would leave 10 picked for the next press.
        OnChosen();
        MainUIManager.Inst.QuestArrowCheck();
    }

    protected override void OnChosen()
    {
        var info = tempTargetIndex is { } mineral ? InfoOf(mineral) : null;
        (NameText.Text, CurrentItemImage.Sprite) = (info?.GetPieceNameString() ?? "", info?.PieceIconImage);
        SellCostText.Text = $"{GetSellCost():N0}";
        // Searching the picker's whole tree reaches the MIN and MAX buttons as well as the steps.
        foreach (var button in Picker.Box.Descendants().OfType<Button>())
            button.Interactable = info is not null;
        // Reset before UpdateText, which would otherwise carry the last mineral's amount over, cut
        // only to the new stock.
        Picker.Pick(0);
        UpdateText();
    }

    protected override void Build(Box root)
    {
        Picker.Changed = UpdateText;
        root.Column(
            Kit.Label(ExtraTextType.SELL_INFO).Muted(),
            Kit.Row(
                    Kit.Slot(out CurrentItemImage, Hue.Violet, 250),
                    Kit.Column(
                            Kit.Label(out NameText).Heading().Gold().Left(),
                            Kit.ValueRow(ExtraTextType.CURRENT_COUNT, out CurrentCountText),
                            Kit.ValueRow(ExtraTextType.PRICE_PER_PIECE, out SellCostText)
                                .Holding(Kit.Icon("costs/GOLD", 44))
                        )
                        .Justified(Align.Center)
                        .Grow()
                )
                .Spaced(Gap.Large)
                .Card()
                .Grow(),
            Picker,
            SellButton.OnClick(DoSell)
        );
    }

    private void UpdateText()
    {
        // This comes first because it may lower Picked, which the lines below read.
        Picker.SetStock(GetCount());
        CurrentCountText.Text = TextHelper.Counter(GetLeftCount(), GetCount());
        SellButton.SetPrice(
            SpriteBox.Inst.GetCostIcon(costType),
            (long)Picker.Picked * GetSellCost(),
            isAffordable: true
        );
        SellButton.Interactable = Picker.Picked > 0;
    }
}
