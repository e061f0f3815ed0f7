/*
 * Builds the ranking screens and hands them the one-second tick. The shared totals cool down on
 * every tick, while a panel's own clock advances only while that panel is the open one.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    /// <summary>What is known of each ranking, and the way to refresh it.</summary>
    public RankPanel_Total Rankings { get; private set; } = null!;

    public RankUserProfileBox profileBox { get; private set; } = null!;
    public MiniRankBox miniRankBox { get; } = new();

    /// <summary>Runs once a second.</summary>
    public void DoRankTick()
    {
        Rankings.TickCoolDowns();
        if (GetPopUpPanelType() == MainPanelType.STAGE_ADVENTURE)
            GetPanel<AdventurePanel>().TimeTicking();
        else if (GetPopUpPanelType() == MainPanelType.RANKING)
            GetPanel<RankingPanel>().TimeTicking();
    }

    private void BuildRankings()
    {
        // The totals belong to the ranking panel but are kept here, so they tick while it is
        // closed.
        Rankings = AddPanel(new RankingPanel()).totalPanel;
        profileBox = AddPopup(new RankUserProfileBox(), takesBackKey: false);
    }
}
