/*
 * Collects quest, achievement, login and mail rewards by tapping their buttons, and checks that
 * each pays the right amount, once and at the right time. Each test drives its own game and
 * compares balances. Waiting is done with ComeBackAfter, which restarts the game some hours later,
 * so panels must be opened again after it. Time zones far from UTC are set where the result must
 * depend on hours passed and not on the local date.
 */
namespace Emberdelve.Game.Tests.Quests;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no balance carries over. Gem stones
    /// start at zero, which lets the mail test compare totals directly.
    /// </summary>
    private readonly GameDriver game = GameDriver.WithGemStones(0);

    private static DataManager Player => DataManager.Inst;
    private static int Diamonds => Player.GetCost(CostType.DIA);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_daily_quest_pays_once_until_the_reset_and_a_repeat_quest_starts_over()
    {
        // Progress far beyond the goals makes both quests ready to claim at once.
        Player.DoDailyQuest(DailyQuestType.SMELTING_COUNT, 1_000_000);
        Player.DoRefeatQuest(RefeatQuestType.SMELTING_COUNT, 1_000_000);
        var panel = game.OpenBy<QuestPanel>(MainButtonType.QUEST);
        var (daily, repeat) = (panel.dailyQuests[0], panel.refeatQuests[0]);

        game.Tap(daily.RewardButton);
        // Taps the spot where the button is, now that the reward is taken; the 25 diamonds
        // expected below are one payment.
        game.Tap(daily.RewardButton.ScreenCenter);
        game.Tap(repeat.RewardButton);
        Assert.Equal(
            (25, QuestStats.CLEAR, QuestStats.PROCESSING),
            (Diamonds, daily.GetQuestStats(), repeat.GetQuestStats())
        );
        // Two payments of 10,000 or more would reach 20,000 and fall outside this range.
        Assert.InRange(Player.GetCost(CostType.GOLD), 10_000, 19_999);

        // After 11 hours the daily quest is still marked as done; one more hour makes 12 and it
        // starts over.
        ComeBackAfter(hours: 11);
        Assert.Equal(QuestStats.CLEAR, game.OpenBy<QuestPanel>(MainButtonType.QUEST).dailyQuests[0].GetQuestStats());
        ComeBackAfter(hours: 1);
        Assert.Equal(
            QuestStats.PROCESSING,
            game.OpenBy<QuestPanel>(MainButtonType.QUEST).dailyQuests[0].GetQuestStats()
        );
    }

    [Theory]
    [InlineData(AchiveToggleType.IN_QUEST)]
    [InlineData(AchiveToggleType.OUT_QUEST)]
    public void Achievements_pay_to_their_last_level_and_fill_the_track_up_to_a_costume_or_title(AchiveToggleType side)
    {
        var quest = Player.GetAchiveQuest(AchiveDataBox.Inst.GetQuestTypes(side)[0]);
        // Puts every level within reach at once, so that each tap below can claim the next.
        quest.SetCount(true, int.MaxValue);
        var panel = game.OpenBy<AchivementPanel>(MainButtonType.ACHIVEMENT);
        panel.SetToggle(side);
        Assert.False(panel.fullRewardBox.ClearButton.Interactable);

        // Runs one tap more than there are levels; the last must add nothing to the sum.
        for (var taps = 0; taps <= quest.GetMaxLevel(); taps++)
            game.Tap(panel.ShownColumns[0].ClearButton.ScreenCenter);
        // A level pays 20 + 2 × level, at most 50: level 0 gives 20, level 14 gives 48, and from
        // level 15 on it stays at 50.
        Assert.Equal(Enumerable.Range(0, quest.GetMaxLevel()).Sum(level => Math.Min(20 + 2 * level, 50)), Diamonds);

        var track = Player.stageInventory.GetAchiveFullQuest(side);
        game.Tap(panel.fullRewardBox.ClearButton);
        // Read after the first claim, so this is the track's second reward, the costume or title
        // that must not be owned until the next tap.
        var reward = track.PickReward();
        Assert.False(IsOwned());
        game.Tap(panel.fullRewardBox.ClearButton);
        Assert.Equal((2, true), (track.Level, IsOwned()));

        bool IsOwned() =>
            side == AchiveToggleType.IN_QUEST
                ? Player.HasSkin(reward.GetCostumType())
                : Player.HasHeroTitle(reward.GetHeroTitleType());
    }

    [Fact]
    public void The_login_reward_waits_twelve_hours_whatever_midnight_does_and_ends_with_the_last_day()
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null);
        Assert.Equal(100, Claim(day: 0));
        ComeBackAfter(hours: 11);
        Assert.Equal(0, Claim(day: 1));
        ComeBackAfter(hours: 1);
        Assert.Equal(300, Claim(day: 1));

        // Jumps to the last day, which pays 1000; twelve hours later there is no further day and
        // the same tap pays nothing.
        Player.userStats.FreeRewardLevels = 19;
        ComeBackAfter(hours: 12);
        Assert.Equal(1000, Claim(day: 19));
        ComeBackAfter(hours: 12);
        Assert.Equal(0, Claim(day: 19));

        // Returns what the tap added, so 0 means that the day could not be claimed.
        int Claim(int day)
        {
            var before = Diamonds;
            game.Tap(
                game.OpenBy<DailyRewardPanel>(MainButtonType.DAILY_CHECK).dailyRewardColumns[day].myButton.ScreenCenter
            );
            return Diamonds - before;
        }
    }

    [Fact]
    public void The_login_reward_opens_on_coming_back_only_when_a_day_can_be_claimed()
    {
        // Claims the first day, so that coming back ten minutes later leaves nothing to offer.
        game.Tap(game.OpenBy<DailyRewardPanel>(MainButtonType.DAILY_CHECK).dailyRewardColumns[0].myButton.ScreenCenter);
        game.Restart(TimeSpan.FromMinutes(10));
        Assert.False(game.DailyRewardOffered);

        game.Restart(TimeSpan.FromHours(12));
        game.Find<ReconnectPanel>().GetReward(isDouble: false);
        game.Play(0.5f);
        // What the time away brought is shown first, alone: under it the daily reward would seem to have paid it.
        Assert.Equal(
            (true, false),
            (MainUIManager.Inst.centerPopup.GetEnable(), game.Find<DailyRewardPanel>().IsShown)
        );
        game.PlayUntil(() => !MainUIManager.Inst.centerPopup.GetEnable());
        game.Play(0.1f);
        Assert.True(game.Find<DailyRewardPanel>().IsShown);
    }

    [Fact]
    public void The_login_reward_opens_only_once_the_loading_screen_has_faded()
    {
        // Back within the half hour that earns the offline reward, with the first day unclaimed.
        game.Relaunch(TimeSpan.FromMinutes(1));
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        // Stops as soon as the reward is seen in the main scene, the moment at which the loading
        // screen must already be gone.
        game.PlayUntil(() => TimeManager.Inst.IsMainScene() && MainUIManager.Inst.dailyRewardPanel.IsShown);
        Assert.False(LoadingSceneManager.Inst.IsCovering);
    }

    /// <summary>
    /// The table ends at index 19; days 20 and 365 lie past it and fall back to 300.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(19, 1000)]
    [InlineData(20, 300)]
    [InlineData(365, 300)]
    public void A_login_day_pays_its_diamonds_and_a_day_past_the_table_pays_300(int day, int diamonds) =>
        Assert.Equal(
            (CostType.DIA, diamonds),
            (DailyRewardPanel.GetDiaReward(day).costType, DailyRewardPanel.GetDiaReward(day).Count)
        );

    [Fact]
    public void A_mail_reaches_only_its_player_pays_once_and_lapses_after_three_days_in_any_time_zone()
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-9), null, null);
        // Of these four only the first, sent to everyone, and the second, sent to this player, may
        // show up; the mail with the id "template" is left out although it names no receiver.
        game.PostMail("a", CostType.GEM_STONE, 30, "All");
        game.PostMail("b", CostType.GEM_STONE, 5, "Mine", to: CloudManager.Inst.currentUID);
        game.PostMail("c", CostType.GEM_STONE, 1, "Theirs", to: "another");
        game.PostMail("template", CostType.GEM_STONE, 1, "Template");
        Assert.Equal(["All", "Mine"], Mails().Select(mail => mail.NameText.Text));

        game.Tap(MainUIManager.Inst.mailBoxPanel.Columns[0].myButton);
        game.Play(1);
        // Reads the saved document and not the panel, to prove that the receipt was stored. The
        // mail data is a JSON text inside that document and needs parsing of its own.
        Assert.True(SaveJson.Read<MailStats>((string)game.SavedDocument!["mailsavedata"]!).GetList()[0].IsReceived);

        ComeBackAfter(hours: 71);
        // At 71 hours the first mail is closed because it was collected and the second is still
        // open; at 72 both are closed, though still listed.
        Assert.Equal([false, true], Mails().Select(mail => mail.myButton.Interactable));
        ComeBackAfter(hours: 1);
        Assert.Equal([false, false], Mails().Select(mail => mail.myButton.Interactable));
        // Only the collected mail has paid; the 5 of the lapsed one never arrive.
        Assert.Equal(30, Player.GetCost(CostType.GEM_STONE));

        IReadOnlyList<MailColumn> Mails() => game.OpenBy<MailBoxPanel>(MainButtonType.MAIL_BOX).Columns;
    }

    [Fact]
    public void A_scheduled_mail_waits_for_its_time()
    {
        game.PostMail("later", CostType.GEM_STONE, 7, "Later", from: CloudManager.GetTimestamp().AddHours(2));
        Assert.Empty(Mails());

        ComeBackAfter(hours: 3);
        Assert.Equal(["Later"], Mails().Select(mail => mail.NameText.Text));

        IReadOnlyList<MailColumn> Mails() => game.OpenBy<MailBoxPanel>(MainButtonType.MAIL_BOX).Columns;
    }

    /// <summary>
    /// Closes the reconnect panel without the check that would bring up the daily reward, so that
    /// neither stands in front of what the test opens next.
    /// </summary>
    private void ComeBackAfter(int hours)
    {
        game.Restart(TimeSpan.FromHours(hours));
        MainUIManager.Inst.SetReconnectPanelDisable(checkDailyReward: false);
    }
}
