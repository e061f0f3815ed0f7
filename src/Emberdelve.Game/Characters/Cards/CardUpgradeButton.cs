/*
 * A button for raising a card's level, with the price in gold and copies drawn on it. UpdateInfo
 * derives its whole state from the card and the given gold price, and has to be called again
 * whenever either or the player's gold changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Raises a card's level. It shows the gold and the copies that this takes, and is off while either lacks.</summary>
public sealed class CardUpgradeButton : Widget
{
    public const float Height = 140;

    private Box prices = null!;
    private Label CostText = null!,
        CardText = null!;

    public Button myButton { get; private set; } = null!;

    /// <summary>
    /// CanRise covers the card's side: it is owned, below its maximum level and has the copies.
    /// Only the gold is checked here.
    /// </summary>
    public static bool IsAffordable(ILevelledCard card, int gold) =>
        card.CanRise() && DataManager.Inst.PurchaseAble(CostType.GOLD, gold);

    /// <param name="gold">The price of the next level.</param>
    public void UpdateInfo(ILevelledCard card, int gold)
    {
        // At the maximum level the price row disappears, though its labels are still filled below.
        prices.Visible = !card.IsLevelMax();
        myButton.Interactable = IsAffordable(card, gold);
        myButton.Caption.Text = (card.IsLevelMax() ? ExtraTextType.MAXIMUM : ExtraTextType.UPGRADE).Text();
        myButton.Caption.Color = myButton.Interactable ? Color.White : Theme.Muted;
        // With 1,000 needed, 800 held reads "800/1,000" in red, and 1,200 held reads just "1,000"
        // in white.
        CostText.ShowNeed(DataManager.Inst.GetCost(CostType.GOLD), gold);
        CardText.ShowNeed(card.GetCurrentCount(), card.GetLevelTargetCardCount());
    }

    protected override void Build(Box root)
    {
        prices = Kit.Row(
                Kit.Icon("costs/GOLD", 40),
                Kit.Label(out CostText).Font(28).OneLine().Shrink(),
                Kit.Icon("icons/card", 40),
                Kit.Label(out CardText).Font(28).OneLine()
            )
            .Spaced(Gap.Tiny)
            .Justified(Align.Center);
        myButton = Kit.Button().Primary().High(Height).With(prices);
        myButton.Layout = new ColumnLayout { Justify = Align.Center };
        root.Holding(myButton);
    }
}
