/*
 * Offers the unworn accessories for a bulk sale and sells the ticked ones. BulkSaleBox runs the
 * grid and the ticks, and calls back here for the total and for the sale itself.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The bulk sale of accessories that are not worn.</summary>
public sealed class AccSellAllPanel : BulkSaleBox
{
    private Label GoldText = null!,
        SoulText = null!;

    /// <summary>
    /// Built anew from the ticks at each read, so it is empty once the box has closed.
    /// </summary>
    private AccCard[] tempSellCards => [.. Ticked.Select(column => column.tempAccCard!)];

    public void SetEnable()
    {
        PopIn(unscaled: true);
        Offer(
            DataManager
                .Inst.GetFullAccCards()
                .Where(card => !card.isEquiped)
                .OrderBy(card => card.GetStatsType())
                .ThenByDescending(card => card.GetItemTier())
                .ThenByDescending(card => card.ForceLevel),
            (column, card) => column.SetEnable(card)
        );
    }

    public void SetDisable()
    {
        // Closing also frees the rows, which the next opening borrows afresh.
        Visible = false;
        LetGoOfColumns();
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    protected override void Build(Box root) =>
        BuildSale(
            root.Popup(ExtraTextType.PANEL_ACC_SELL, SetDisable),
            TreasureKit.SaleProceeds(out GoldText, out SoulText)
        );

    protected override bool UpdateTotal()
    {
        var total = AccPrice.Of(tempSellCards);
        (GoldText.Text, SoulText.Text) = ($"{total.Gold:N0}", $"{total.Souls:N0}");
        // The sell button follows this result: with nothing ticked the total is zero of both and
        // the button is off.
        return total != default;
    }

    protected override void SellTicked()
    {
        // The cards are copied before the steps below, since SetDisable clears the ticks they come
        // from.
        var cards = tempSellCards;
        var total = AccPrice.Of(cards);
        DataManager.Inst.RemoveAccCard(cards);
        total.Grant(CostBoxAnimationLevel.UPPER);
        total.Announce();
        MainAccManager.Inst.RemoveColumns(cards);
        SetDisable();
    }
}
