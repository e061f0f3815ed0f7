/*
 * Shows a stored offer with its price and waits for a yes or no. SetEnable keeps the slot and
 * fills the box, and the purchase button hands that slot to the market, whose DoPurchase closes
 * the box. Cancelling goes through SetDisable and leaves the offer as it was.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Asks before an offer of the time market is bought.</summary>
public sealed class MarketAlertBox(TimeMarketPanel market) : IPanelObject
{
    private readonly PiecePortrait portrait = new();
    private readonly Label NameText = Kit.Label().Heading().Left();
    /// <summary>
    /// Set on each opening. The slot is kept rather than the item, so DoPurchase looks the offer up
    /// and tests it again.
    /// </summary>
    private int tempSlotIndex;

    internal Label CountText { get; } = Kit.Label().Heading().Gold().Left();
    internal PriceButton PurchaseButton { get; } = Kit.PriceButton(out _);

    public void Initialize() => PurchaseButton.OnClick(DoPurchase);

    public void SetEnable(int slot)
    {
        tempSlotIndex = slot;
        PopIn();
        var item = DataManager.Inst.GetTimeShopItem(slot);
        portrait.Show(item.gachaRollPiece);
        PiecePortrait.ShowName(NameText, item.gachaRollPiece);
        // An amount of 0 is shown as x1.
        CountText.Text = $"x{Math.Max(1, item.gachaRollPiece.amount):N0}";
        PurchaseButton.SetPrice(item.PurchaseCostType(), item.GetCost());
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetDisable()
    {
        Visible = false;
        // Follows the change of Visible, so the check runs with the box already closed.
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void DoPurchase() => market.DoPurchase(tempSlotIndex);

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.GONNA_PURCHASE_ASK, SetDisable, Hue.Green)
            .Narrow()
            .Column(
                Kit.Row(portrait.Sized(190), Kit.Column(NameText, CountText).Justified(Align.Center).Grow())
                    .Spaced(Gap.Large)
                    .Well(),
                Kit.Even(Kit.Button(ExtraTextType.CANCLE).Danger().OnClick(SetDisable), PurchaseButton)
            );
}
