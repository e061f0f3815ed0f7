/*
 * Opens the timer ladder, fetches it when needed and starts a challenge. DoEnable redraws the best
 * time and the fee, then asks for the leaderboard only if the rank inventory calls for a refresh.
 * Success and failure both end in Show, which lifts the loading panel, sets the refresh flag and
 * fills the rows.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The timer ladder: its rock, the fastest times, and the way in.</summary>
public sealed partial class RankPanel_TimerLadder : Widget
{
    private const string FeeFormat = "{0}/{1}";

    private static RankInventory Standing => DataManager.Inst.rankInventory;

    public void DoEnable()
    {
        if (rankPlayerColumns.Length == 0)
            BuildRows();
        TextHelper.Inst.SetTimerLadderScoreText(BestTimerText, DataManager.Inst.GetLaddeTimerScore());
        ChallangeButton.ShowFee(DungeonType.TIMER_LADDER_DUNGEON, FeeFormat);
        // Without a pending refresh the rows and the rank text stay as the last Show left them.
        if (!Standing.GetShouldRefresh())
            return;
        LoadingFailedBox.Hide();
        MainUIManager.Inst.SetIngameLoadingPanel(true, IngameLoadingEnableType.RANKING);
        // A failure passes an empty list to Show, which clears the rows and reports the player as
        // out of rank.
        CloudManager.Inst.GetTimerLeaderboard(rankPlayerColumns.Length, Received, () => Show([], hasFailed: true));
    }

    private void Received(List<TimerLadderData> fastest)
    {
        Log.Info($"--------------------{fastest.Count}");
        // Stores the place counted from 0, or -1 when the player is not listed. A failed request
        // skips this, so the stored rank stays.
        Standing.SetLastestRank(Show(fastest, hasFailed: false));
    }

    /// <returns>The player's place in the list, or -1.</returns>
    private int Show(List<TimerLadderData> fastest, bool hasFailed)
    {
        MainUIManager.Inst.SetIngameLoadingPanel(false);
        // After a failure the flag stays set, so the next opening asks again.
        Standing.SetShouldRefresh(hasFailed);
        LoadingFailedBox.Visible = hasFailed;
        foreach (var (place, row) in rankPlayerColumns.Index())
        {
            if (place < fastest.Count)
                row.SetEnable(place, fastest[place]);
            else
                row.SetEmpty();
        }
        // If the player has several entries, the last one counts. Index 0 is displayed as rank 1.
        var own = fastest.FindLastIndex(entry => entry.OwnerId == CloudManager.Inst.currentUID);
        var title = ExtraTextType.LEAGUE_CURRENT_RANK.Text();
        CurrentRankText.Text = TextHelper.Inst.GetLabeledText(
            title,
            own < 0 ? ExtraTextType.OUT_OF_RANK.Text() : $"<color=yellow>{own + 1:N0}"
        );
        return own;
    }

    private void DoChallange()
    {
        if (ChallangeButton.TryPayFee(DungeonType.TIMER_LADDER_DUNGEON))
            FightUIManager.Inst.StartStageTimerDungeon();
        // Redrawn whether or not the fee could be paid.
        ChallangeButton.ShowFee(DungeonType.TIMER_LADDER_DUNGEON, FeeFormat);
    }
}
