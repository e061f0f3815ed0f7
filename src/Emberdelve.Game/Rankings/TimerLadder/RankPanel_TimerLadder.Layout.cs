/*
 * Builds the view of the timer ladder: the rock's card, the player's best time and place, the list
 * with its failure notice, and the challenge button. Build leaves the list empty. BuildRows fills
 * it when DoEnable first finds rankPlayerColumns without rows, so a panel that is never opened
 * makes none.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class RankPanel_TimerLadder
{
    private ScrollView list = null!;
    private Label BestTimerText = null!;

    /// <summary>
    /// Its length does two more jobs: 0 tells DoEnable that the rows are still to be made, and
    /// afterwards it is the number of entries requested.
    /// </summary>
    internal RankPlayerColumn[] rankPlayerColumns { get; private set; } = [];
    internal Label CurrentRankText { get; } = Kit.Label().Right().OneLine();
    internal PriceButton ChallangeButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);

    /// <summary>
    /// Lies centred over the list and starts hidden. DoEnable hides it before a request, and Show
    /// reveals it when that request failed.
    /// </summary>
    internal Box LoadingFailedBox { get; } =
        Kit.Row(Kit.Label(ExtraTextType.DATA_LOADING_FAILED).Tinted(Theme.Bad)).Plate().Padded(Gap.Huge, Gap.Large);

    protected override void Build(Box root) =>
        root.Column(
            BuildRock(),
            Kit.Row(
                    Kit.Label(ExtraTextType.MY_SCORE).Muted(),
                    Kit.Label(out BestTimerText).Heading().Gold().Left().OneLine().Grow(),
                    CurrentRankText
                )
                .Well()
                .Spaced(Gap.Medium),
            Kit.Column(list = Kit.List(), LoadingFailedBox.At(Anchor.Center).Hidden())
                .Well()
                .Padded(Gap.Small)
                .Grow()
                .Shrink(),
            ChallangeButton.High(124).OnClick(DoChallange)
        );

    /// <summary>
    /// Runs once, from Build, so the card keeps the name, icon and health the rock had then. N0
    /// groups the digits and drops decimals.
    /// </summary>
    private static Image BuildRock()
    {
        var rock = StageDataBox.Inst.timerLadderInformation;
        var health =
            $"{TranslateDataBox.Inst.GetUnitStatsString(UnitStatsType.HP)}  <color=yellow>{rock.TimerRockHp:N0}";
        return Kit.Row(
                new Image(rock.IconImage).Sized(220),
                Kit.Column(
                        Kit.Label(Caption.Of(rock.GetNameString())).Title().Left(),
                        Kit.Label(Caption.Of(health)).Left(),
                        RankingFirstToggle.TopLeague()
                    )
                    .Justified(Align.Center)
                    .Grow()
            )
            .Card()
            .Spaced(Gap.Large);
    }

    private void BuildRows()
    {
        // Gives places 0 to 19, as RowCount is 20. Each row is emptied below, so it has a defined
        // look before the first answer arrives.
        rankPlayerColumns = [.. Enumerable.Range(0, RankList.RowCount).Select(place => new RankPlayerColumn(place))];
        list.Content.Holding(rankPlayerColumns);
        Array.ForEach(rankPlayerColumns, row => row.SetEmpty());
    }
}
