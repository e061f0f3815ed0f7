/*
 * Offers one level of the exchange: a fixed diamond cost against gold worked out from the gold
 * made per minute. Initialize writes the name and the cost once, UpdateInfo sets the gold, and
 * UpdateButtons alone is enough when just the player's diamonds change. A press hands the level
 * and the gold on show to the market, which does the trade.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Trades diamonds for some minutes of idle gold.</summary>
public sealed class DiaToGoldColumn(DiaToGoldLevel myLevel, TimeMarketPanel market) : Widget
{
    private readonly Label NameText = Kit.Label().Small().Muted().OneLine();
    private readonly Label DiaCostText = Kit.Label().OneLine();
    private readonly Label GoldCostText = Kit.Label().OneLine();
    /// <summary>
    /// Stays 0 until UpdateInfo runs. The button pays this stored amount, so the player gets what
    /// the label says.
    /// </summary>
    private int rewardGoldCost;

    internal Button myButton { get; } = new();

    public void Initialize()
    {
        var texts = TranslateDataBox.Inst;
        // Levels count from 0 but are shown from 1: the level with value 0 gets the numeral for 1.
        NameText.Text = Texts.Format(
            "join.exchange",
            texts.GetCostTypeString(CostType.DIA),
            texts.GetCostTypeString(CostType.GOLD),
            ExtraTextType.EXCHANGE.Text(),
            TextHelper.Inst.GetRomeNumber((int)myLevel + 1)
        );
        DiaCostText.Text = $"x{GetPurchaseCost():N0}";
        myButton.OnClick(DoButton);
    }

    public int GetPurchaseCost() => MineralDataBox.Inst.GetDiaToGoldCost(myLevel);

    public void UpdateInfo(int goldPerMinute)
    {
        // Multiplied as long and then capped, because an int product could overflow: 3,000,000 a
        // minute times 1,000 is 3,000,000,000, which becomes 2,147,483,647.
        rewardGoldCost = (int)
            Math.Min((long)goldPerMinute * MineralDataBox.Inst.GetDiaToGoldPow(myLevel), int.MaxValue);
        GoldCostText.Text = $"{rewardGoldCost:N0}";
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        // One test drives both the button and the colours, so they cannot disagree.
        var isAffordable = myButton.Interactable = DataManager.Inst.PurchaseAble(CostType.DIA, GetPurchaseCost());
        (DiaCostText.Color, GoldCostText.Color) = isAffordable ? (Color.White, Color.White) : (Theme.Bad, Theme.Muted);
    }

    public void DoButton() => market.DoPurchaseDiaToGold(myLevel, rewardGoldCost);

    protected override void Build(Box root)
    {
        var trade = Kit.Row(
                Kit.Icon($"costs/{CostType.DIA}", 44),
                DiaCostText,
                Kit.Icon("icons/arrow-right", 36),
                Kit.Icon($"costs/{CostType.GOLD}", 44),
                GoldCostText
            )
            .Spaced(Gap.Tiny)
            .Justified(Align.Center);
        myButton.DisabledSprite = Art.Get("ui/button-dark");
        var face = Kit.Column(NameText, trade)
            .High(140)
            .Justified(Align.Center)
            .Spaced(Gap.Tiny)
            .Padded(new Insets(Gap.Medium, Gap.Small, Gap.Medium, Gap.Medium));
        root.Holding(myButton.Hued(Hue.Violet).Holding(face));
    }
}
