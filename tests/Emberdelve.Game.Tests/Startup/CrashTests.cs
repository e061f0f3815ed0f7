namespace Emberdelve.Game.Tests.Startup;

/// <summary>A game that is killed, or loses its power, keeps what it had a minute before and all it claimed.</summary>
public sealed class CrashTests
{
    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void A_claimed_guide_reward_is_kept_and_not_offered_again_after_a_crash()
    {
        using var game = GameDriver.AtGuideQuest(TownQuestType.TRANING_COUNT);
        var quest = Player.GetTownQuestIndex();
        Player.DoQuest(TownQuestType.TRANING_COUNT, Player.GetCurrentTownQuest().Goal);
        game.Tap(MainUIManager.Inst.miniQuestPanel.myButton);
        var claimed = Player.GetCost(CostType.GOLD);
        game.Play(1.1f);
        // The party goes on mining meanwhile: the save may hold a few coins more.
        var mined = Player.GetCost(CostType.GOLD) - claimed;

        game.Crash();
        Assert.Equal(quest + 1, Player.GetTownQuestIndex());
        Assert.InRange(Player.GetCost(CostType.GOLD), claimed, claimed + mined);
        Assert.False(MainUIManager.Inst.miniQuestPanel.isBright);
    }

    [Fact]
    public void Play_is_saved_at_least_once_a_minute()
    {
        using var game = GameDriver.InTown();
        for (var minute = 0; minute < 3; minute++)
        {
            game.Play(61);
            var saved = (DateTime)game.SavedDocument!["___onlineCheckTime"]!;
            Assert.InRange(Time.UtcNow - saved, TimeSpan.Zero, TimeSpan.FromSeconds(60));
        }
    }
}
