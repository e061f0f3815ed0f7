/*
 * Builds the market's widgets: the level on top, a scrollable list with offers, video rewards and
 * exchanges, and the toggle for the alert box below. Build creates the columns and the alert box,
 * and DoInitialize wires them afterwards. Each column gets its slot number and this panel, through
 * which its presses come back.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class TimeMarketPanel
{
    /// <summary>
    /// Also the number of video rewards; with two OfferRows it makes 4 * 2 = 8 offers.
    /// </summary>
    private const int SlotsInRow = 4;
    private const int OfferRows = 2;

    private readonly Label MarketLevelText = Kit.Label().Heading().Gold().OneLine();
    private readonly Label GoldPerMinuteText = Kit.Label().Font(28).OneLine();
    private readonly Gauge expGage = new(Hue.Green);
    private readonly Gauge timeGage = new(Hue.Gold);
    private readonly Gauge videoGage = new(Hue.Blue);
    /// <summary>
    /// Covers the panel while a reveal runs, so presses do not reach the cards; SetRevealing shows
    /// and hides it.
    /// </summary>
    private readonly Box antiTouch = new Box().Fill().Solid().Hidden();

    /// <summary>
    /// Empty until Build, so a loop over it before then does nothing.
    /// </summary>
    internal TimeMarketColumn[] columns { get; private set; } = [];
    internal ADSColumn[] adsColumns { get; private set; } = [];
    internal DiaToGoldColumn[] diaToGoldColumns { get; private set; } = [];
    internal MarketAlertBox purchaseAlertBox { get; private set; } = null!;
    internal PriceButton RerollButton { get; } = Kit.PriceButton(out _, ExtraTextType.REROLL);
    internal Toggle PopupButton { get; } = Kit.Toggle(out _, "caption.market.ask");
    internal PerButton OddsButton { get; } = new(GachaPerPanelType.TIME_MARKET);

    protected override void Build(Box root)
    {
        // The slot number equals the index in this array and in the stored offers. DoPurchase
        // relies on that when it turns a slot back into a column.
        columns = [.. Enumerable.Range(0, SlotsInRow * OfferRows).Select(slot => new TimeMarketColumn(slot, this))];
        adsColumns = [.. Enumerable.Range(0, SlotsInRow).Select(slot => new ADSColumn(slot, this))];
        // One column for each value of the enum, so a new level gets its column here without
        // further change.
        diaToGoldColumns = [.. Enum.GetValues<DiaToGoldLevel>().Select(level => new DiaToGoldColumn(level, this))];
        purchaseAlertBox = new(this);

        var level = Kit.Row(MarketLevelText, expGage.Grow()).Spaced(Gap.Medium).Well().Padded(Gap.Medium, 0);
        var wait = Kit.Column(Kit.Label("caption.market.freeIn").Small().Muted().Left(), timeGage).Spaced(Gap.Tiny);
        root.Panel(ExtraTextType.PANEL_TIME_MARKET)
            .Column(
                Kit.Row(level.High(Kit.TouchSize).Grow(), OddsButton),
                Kit.List(
                    Kit.Grid(SlotsInRow, columns),
                    Kit.Row(wait.Justified(Align.Center).Grow(), RerollButton.Wide(340)).Spaced(Gap.Large),
                    Heading("caption.market.videos", Kit.Icon("icons/clock", 44), videoGage.Wide(260)),
                    Kit.Grid(SlotsInRow, adsColumns),
                    Heading(
                        ExtraTextType.EXCHANGE,
                        Kit.Label(ExtraTextType.GOLD_PER_MINUTE).Small().Muted(),
                        GoldPerMinuteText
                    ),
                    Kit.Even(diaToGoldColumns)
                ),
                PopupButton
            );
        // Added after the panel itself so that both lie over it; both start hidden.
        root.With(purchaseAlertBox.Box.Hidden(), antiTouch);
    }

    /// <summary>
    /// The divider grows to fill the row, which pushes the notes to the right end.
    /// </summary>
    private static Box Heading(Caption title, params ReadOnlySpan<Pieces> notes) =>
        Kit.Row(Kit.Label(title).Gold(), Kit.Divider().Grow()).Holding(notes).High(56);
}
