/*
 * Drives the rankings from the places that show them: a dungeon's leaderboard, the ranking screen,
 * the small rank box at the forge and the timer ladder. Rivals are put on the boards first, then a
 * refresh runs against the driver's cloud, which can be told through Refuses to turn down requests
 * of a chosen kind. The tests that do so also switch FailsOnError off, because the error is
 * expected there. The player starts with a boss score of 7, and the expected places are worked out
 * from that number.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Rankings;

public sealed class RankingTests : IDisposable
{
    private readonly GameDriver game = RankedGame.Start();

    private static MainUIManager Main => MainUIManager.Inst;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dungeons_refresh_places_the_player_after_equal_scores_and_serves_the_ranking_screen_too()
    {
        // The nickname contains a markup tag, which the profile must print as text instead of
        // obeying it.
        game.AddRival("<size=99>A", 9);
        game.AddRival("Tied", 7);
        game.AddRival("Behind", 1);
        var dungeon = game.OpenAdventure(AdventureType.BOSS_DUNGEON).ShownDungeon!;
        Assert.True(dungeon.leaderboard.pleaseRefreshPanel.IsShown);

        game.Refresh(dungeon.refreshButton);
        game.TapAndWait(dungeon.leaderboard.Podium[0].myButton);
        Assert.Equal(("<size=99>A", true), (Main.profileBox.NameText.Text, Main.profileBox.NameText.IsLiteral));
        game.Press(Key.Escape);
        // Escape closes the profile alone and leaves the dungeon beneath it open.
        Assert.Equal((false, true), (Main.profileBox.IsShown, dungeon.IsShown));

        // No refresh is made on this screen: the rows below come from the one done in the dungeon,
        // and so does the lock on the refresh button.
        var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
        game.Tap(total.menuToggles[(int)RankingType.BOSS].myButton);
        Assert.Equal(["9", "7", "7", "1", ""], total.ShownList.Rows.Take(5).Select(row => row.ScoreText.Text));
        // The scores are 9, 7, 7 and 1. The player's 7 comes after the rival's equal 7, so the
        // place is 3 and not 2; the "<" is the start of markup that follows the number.
        Assert.StartsWith("3<", total.ShownList.OwnRow.RankText.Text);
        Assert.False(total.rankRefreshButton.ResetButton.Interactable);

        // The lock wears off with time: after 125 seconds of play the button can be used again.
        game.Play(125);
        Assert.True(total.rankRefreshButton.ResetButton.Interactable);
    }

    /// <summary>
    /// Each case names one kind of request that a refresh sends, so the refresh breaks off at a
    /// different point each time.
    /// </summary>
    [Theory]
    [InlineData(typeof(CloudRequest.Set))]
    [InlineData(typeof(CloudRequest.Count))]
    [InlineData(typeof(CloudRequest.Top))]
    public void A_refresh_that_fails_at_any_step_can_be_tried_again_at_once(Type step)
    {
        var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
        (game.FailsOnError, game.Cloud.Refuses) = (false, step.IsInstanceOfType);
        game.Refresh(total.rankRefreshButton);
        var tip = total.ShownList.pleaseRefreshPanel;
        Assert.True(tip.IsShown);
        // The tip takes the place of the rows, so no visible row may lie under it.
        Assert.DoesNotContain(total.ShownList.Rows, row => row.IsShown && row.Box.ScreenRect.Overlaps(tip.ScreenRect));

        game.Cloud.Refuses = null;
        // No time is played between the two refreshes, which shows that a failed one does not
        // start the wait that a successful one does.
        game.Refresh(total.rankRefreshButton);
        Assert.Equal(GameDriver.DefaultNickname, total.ShownList.Podium[0].NameText.Text);
        Assert.True(total.ShownList.Rows[0].IsShown);
    }

    [Fact]
    public void Two_refreshes_in_flight_keep_their_own_rankings()
    {
        game.AddRival("Rival", 8);
        // Both updates start before any time is played, so the second begins while the first is
        // still unanswered. An answer kept in a shared place would end up in the wrong ranking.
        Main.Rankings.UpdateData(RankingType.BOSS, RankingUpdateFrom.MAIN_FAST);
        Main.Rankings.UpdateData(RankingType.EQUIP_WEAPON, RankingUpdateFrom.MAIN_FAST);
        game.Play(1);

        // Places count from 0. The rival's 8 beats the player's 7 on the boss board, giving 1,
        // while the player leads the weapon board with 0.
        Assert.Equal((1, 0), (PlaceIn(RankingType.BOSS), PlaceIn(RankingType.EQUIP_WEAPON)));
        static int PlaceIn(RankingType kind) => Main.Rankings.GetFullUserRanks(kind).playerRank;
    }

    [Fact]
    public void A_slots_place_at_the_forge_survives_a_failure_and_is_cleared_by_a_new_piece()
    {
        game.TapTab(DownButtonType.FORCE);
        var column = Main.miniRankBox.GetRankColumn(EquipmentType.ARMOR);
        Assert.Equal((false, ""), (column.newIconBoxRect.Visible, column.RankText.Text));
        (game.FailsOnError, game.Cloud.Refuses) = (false, request => request is CloudRequest.Set);
        game.TapAndWait(column.Box);
        // After the failure the loading mark is gone and no place is shown, so the column can be
        // tapped again.
        Assert.Equal((false, ""), (column.LoadingBox.Visible, column.RankText.Text));

        game.Cloud.Refuses = null;
        game.TapAndWait(column.Box);
        Assert.StartsWith("1<", column.RankText.Text);

        // A new piece makes the fetched place outdated: its text is emptied and the new mark
        // appears.
        MainForceManager.Inst.EquipmentNewCallback(EquipmentType.ARMOR);
        Assert.Equal((true, ""), (column.newIconBoxRect.Visible, column.RankText.Text));
    }

    [Fact]
    public void The_timer_ladder_opens_in_the_top_league_and_an_empty_board_is_no_failure()
    {
        var panel = game.OpenRankings(null);
        // Below the top league the tap on the toggle must not open the ladder.
        game.Tap(panel.firstToggles[(int)RankingPanelToggleType.TIMER_LADDER].myButton.ScreenCenter);
        Assert.False(panel.timerLadderPanel.IsShown);

        DataManager.Inst.UpdateLadderTier(LadderTier.CHALLANGER);
        game.OpenRankings(RankingPanelToggleType.TIMER_LADDER);
        var ladder = game.OpenRankings(RankingPanelToggleType.TIMER_LADDER).timerLadderPanel;
        Assert.False(ladder.LoadingFailedBox.IsShown);
        Assert.EndsWith("Unranked", ladder.CurrentRankText.Text);

        game.Tap(ladder.ChallangeButton);
        // The challenge uses up the 50 gem stones the game began with.
        Assert.Equal(0, DataManager.Inst.GetCost(CostType.GEM_STONE));
    }

    [Fact]
    public void A_timer_ladder_that_failed_to_load_is_fetched_again_fastest_first()
    {
        DataManager.Inst.UpdateLadderTier(LadderTier.CHALLANGER);
        // Stored under the player's own id, this is the player's entry and not a rival's.
        game.AddRival(GameDriver.DefaultNickname, 0, seconds: 21.5f, id: CloudManager.Inst.currentUID);
        game.AddRival("Swift", 0, seconds: 9.25f);
        (game.FailsOnError, game.Cloud.Refuses) = (false, request => request is CloudRequest.Top);
        Assert.True(game.OpenRankings(RankingPanelToggleType.TIMER_LADDER).timerLadderPanel.LoadingFailedBox.IsShown);

        game.Cloud.Refuses = null;
        // Opening the screen again is enough to fetch the ladder after a failure.
        var rows = game.OpenRankings(RankingPanelToggleType.TIMER_LADDER).timerLadderPanel.rankPlayerColumns;
        Assert.Equal(["09.25", "21.50", ""], rows.Take(3).Select(row => row.ScoreText.Text));
        // Places count from 0 here too: 21.50 seconds comes second to 9.25, so the stored rank is
        // 1.
        Assert.Equal(1, DataManager.Inst.rankInventory.GetLastestRank());
    }
}
