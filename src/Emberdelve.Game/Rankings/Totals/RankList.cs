namespace Emberdelve.Game.Screens;

/// <summary>A ranking's first places on a podium, its top list, and the player's own row below.</summary>
/// <param name="makeRow">Makes the row of an index, or of <see cref="RankedPlayerView.OwnRow"/>.</param>
/// <param name="rowCount">Without rows there is only the podium.</param>
public sealed class RankList(Func<int, RankedPlayerView> makeRow, bool hasPodium, int rowCount = RankList.RowCount)
    : Widget
{
    public const int PodiumCount = 3;
    public const int RowCount = 20;

    private Box column = null!;

    internal RankedPlayerView[] Podium { get; private set; } = [];
    internal RankedPlayerView[] Rows { get; private set; } = [];
    internal RankedPlayerView OwnRow { get; private set; } = null!;
    internal Box pleaseRefreshPanel { get; } =
        Kit.Row(Kit.Label(ExtraTextType.PLEASE_REFRESH).Gold()).Plate().Padded(Gap.Huge, Gap.Large);

    public void Show(FullUserRanks ranks)
    {
        if (OwnRow is null)
            BuildRows();
        pleaseRefreshPanel.Visible = ranks.topPlayer.Count == 0;
        // Before a refresh, numbered rows of nobody would stand under the request to refresh.
        foreach (var row in Rows)
            row.Visible = !pleaseRefreshPanel.Visible;
        foreach (var view in Podium.Concat(Rows))
            view.Show(view.tempIndex, ranks.rankingType, ranks.topPlayer.ElementAtOrDefault(view.tempIndex));
        OwnRow!.Show(ranks.playerRank, ranks.rankingType, ranks.IsRanked ? ranks.rankingData : null);
    }

    protected override void Build(Box root) => column = root.Column();

    // Hundreds of boxes that most sessions never look at, so they wait for the first showing.
    private void BuildRows()
    {
        Rows = [.. Enumerable.Range(0, rowCount).Select(makeRow)];
        OwnRow = makeRow(RankedPlayerView.OwnRow);
        var top = Kit.Column();
        if (hasPodium)
        {
            Podium = [.. Enumerable.Range(0, PodiumCount).Select(place => new DungeonRankedPlayerUI(place))];
            top.Holding(Kit.Even(Podium[1], Podium[0], Podium[2]).Aligned(Align.End));
        }
        top.Holding(Rows).Justified(Align.Center);
        var well = Kit.Column(rowCount > 0 ? Kit.Scroll(top) : top.Grow(), pleaseRefreshPanel.At(Anchor.Center));
        column.Holding(well.Well().Padded(Gap.Small).Grow().Shrink(), OwnRow);
    }
}
