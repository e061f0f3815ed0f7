/*
 * Photographs the quest, achievement, daily reward and mail screens of one game. Advance prepares
 * the player when the game is made, so the lists show progress at various stages. The empty
 * mailbox is taken before the two letters are posted, and the mailbox is then opened anew to show
 * them.
 */
namespace Emberdelve.Tools;

internal sealed class RewardShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.WithGemStones(0, Advance);
        game.OpenBy<QuestPanel>(MainButtonType.QUEST);
        yield return "quests";

        MainUIManager.Inst.SetPanel(doSFX: false);
        var achievements = game.OpenBy<AchivementPanel>(MainButtonType.ACHIVEMENT);
        yield return "achievements";

        game.TapAndWait(achievements.menuToggles[(int)AchiveToggleType.OUT_QUEST].myButton);
        yield return "titles";

        MainUIManager.Inst.SetPanel(doSFX: false);
        game.OpenBy<DailyRewardPanel>(MainButtonType.DAILY_CHECK);
        yield return "login";

        game.ClosePopups();
        game.OpenBy<MailBoxPanel>(MainButtonType.MAIL_BOX);
        yield return "no-mail";

        game.ClosePopups();
        game.PostMail("a", CostType.DIA, 500, "Welcome, delver!", "A little something for the road down.");
        game.PostMail(
            "b",
            CostType.GOLD,
            25_000,
            "Sorry for the cave-in",
            "The mine was closed for an hour last night."
        );
        game.Tap(game.OpenBy<MailBoxPanel>(MainButtonType.MAIL_BOX).Columns[0].myButton);
        game.Play(4);
        yield return "mail";
    }

    private static void Advance(DataManager player)
    {
        var quests = player.stageInventory;
        // The divisor is at least 1, so with a goal of 30 the counts run 30, 30, 15, 10. The first
        // quest is complete and rewarded, the second complete but unrewarded, and the rest partly
        // done.
        foreach (var (index, quest) in quests.dailyQuests.Index())
            (quest.CurrentCount, quest.isRewarded) = (quest.Goal / Math.Max(1, index), index == 0);
        foreach (var (index, quest) in quests.achiveQuests.Index())
        {
            // The third achievement is at its highest level, the others at the level of their
            // index. Counts then cycle through the whole target, a half and a third.
            quest.level = index == 2 ? quest.GetMaxLevel() : index;
            quest.CurrentCount = quest.GetTargetCount() / (1 + index % 3);
        }
        player.userStats.FreeRewardLevels = 6;
        player.timerStats.SaveTime(TimerType.DAILY_FREE_REWARD, Time.UtcNow.AddDays(-1));
    }
}
