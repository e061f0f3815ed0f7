/*
 * Covers the frame around the main screen: the tab bar, side buttons, banners, level-up, login
 * catch-up, help panel and safe area. Tests tap real buttons and then play long enough for slides
 * to finish before they measure rectangles. Menus start out locked, so tests that need a tab or
 * side button call UnlockMenus first. Screen coordinates grow upwards, which is why a panel sits
 * at BarHeight and being above means a larger value.
 */
namespace Emberdelve.Game.Tests.MainScreen;

public sealed class FrameTests : MainScreenTest
{
    private static DownButtonHead Bar => Main.downButtonHead;

    [Fact]
    public void A_locked_tab_names_its_guide_quest_for_a_moment_and_stays_shut()
    {
        // Taps the surrounding box, since the tab is locked; the press still has to be answered
        // with a hint.
        Game.Tap(Bar.GetButton(DownButtonType.KNIGHT).Box);

        // The index counts from zero and the quest number shown to players from one.
        var quest = QuestDataBox.Inst.FindIndex(TownQuestType.KNIGHT_GACHA) + 1;
        Assert.Equal([$"Guide Quest {quest} or higher"], TextsIn(Main.warningBanner.Box));
        Assert.Equal(DownButtonType.NONE, Main.GetCurrentDownButtonType());
        Game.Play(1.1f);
        Assert.False(Main.warningBanner.Visible);
    }

    [Fact]
    public void A_tab_slides_up_switches_without_closing_and_slides_down_on_a_second_press()
    {
        UnlockMenus();
        var panel = (Box)Bar.Box.Find("Tabs")!;

        // The second tab is tapped while the first is open, so the same panel has to grow from
        // 1,000 to 1,400 without closing.
        foreach (var (tab, height) in new[] { (DownButtonType.SKILL, 1000), (DownButtonType.ACC, 1400) })
        {
            Game.Tap(Bar.GetButton(tab).myButton);
            Game.Play(0.5f);
            Assert.Equal(new Rect(0, DownButtonHead.BarHeight, Screen.Width, height), panel.ScreenRect);
        }

        Game.Tap(Bar.GetButton(DownButtonType.ACC).myButton);
        // Straight after the tap the panel is still shown, partway down; it may hide only when the
        // slide is over.
        Assert.Equal((true, 1200f), (panel.IsShown, panel.Height));
        Game.Play(0.5f);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void The_side_buttons_end_above_the_controls_over_every_open_tab()
    {
        UnlockMenus();
        // Skips the first enum value, then switches from tab to tab without closing in between.
        foreach (var tab in Enum.GetValues<DownButtonType>()[1..])
        {
            Game.Tap(Bar.GetButton(tab).myButton);
            Game.Play(0.5f);
            // Read again for each tab and after the slide, because the limit depends on the tab
            // that is open.
            var controlsTop = Main.MineSelectButton.ScreenRect.Top;
            foreach (var column in new[] { Main.buttonHead.LeftColumn, Main.buttonHead.RightColumn })
                Assert.True(((Box)column.Parent!).ScreenRect.Bottom >= controlsTop, $"{tab}");
        }
    }

    [Fact]
    public void The_potions_move_below_the_banner_that_a_boss_widens_and_come_back_in_town()
    {
        // A running potion gives the header something to show.
        PotionManager.Inst.UsePotion(new PotionProcessing(PotionType.VITALITY_1));
        var header = Main.potionStatsHead.Header;
        Game.Play(0.5f);
        var inTown = header.ScreenRect;

        Game.EnterFight(DungeonType.BOSS_DUNGEON);
        Game.Play(1.5f);
        // Rectangles that don't meet give an intersection without width or height, so one of the
        // two being zero or less is enough.
        var shared = header.ScreenRect.Intersect(Main.StageBanner.ScreenRect);
        Assert.True(
            shared.Width <= 0 || shared.Height <= 0,
            $"{header.ScreenRect} under {Main.StageBanner.ScreenRect}"
        );

        Game.WinFight();
        Game.Tap(GameDriver.Result.HomeButton);
        Game.Play(4);
        // The exact rectangle must return, so a shift that is added but not fully taken back would
        // fail.
        Assert.Equal(inTown, header.ScreenRect);
    }

    [Fact]
    public void News_marks_an_unlocked_closed_tab_until_it_is_opened()
    {
        var tab = Bar.GetButton(DownButtonType.KNIGHT);
        // Three states in turn: locked gives no mark, unlocked and closed gives one, and open
        // clears it again.
        Bar.CheckNew(DownButtonType.KNIGHT);
        Assert.False(tab.newAlert);

        UnlockMenus();
        Bar.CheckNew(DownButtonType.KNIGHT);
        Assert.True(tab.newAlert);

        Game.Tap(tab.myButton);
        Bar.CheckNew(DownButtonType.KNIGHT);
        Assert.False(tab.newAlert);
    }

    [Fact]
    public void Side_buttons_follow_their_locks_in_town_and_leave_in_a_fight()
    {
        var buttons = Enum.GetValues<MainButtonType>().Select(Main.buttonHead.GetMainButton).ToArray();
        Assert.False(Main.buttonHead.GetMainButton(MainButtonType.RANKING).Visible);

        UnlockMenus();
        // CanTap asks for more than visibility: a button hidden behind another would fail too.
        Assert.All(buttons, button => Assert.True(Game.CanTap(button.myButton), $"{button.mainButtonType}"));

        // Sets the fight state by hand, without a real fight, so that only the buttons' reaction
        // is tested.
        GameManager.Inst.dungeonType = DungeonType.STAGE;
        Main.buttonHead.SetFight();
        Assert.Equal(
            [MainButtonType.INVENTORY, MainButtonType.SETTING],
            buttons.Where(b => b.Visible).Select(b => b.mainButtonType)
        );
    }

    /// <summary>
    /// Halves go to the even second: 2.5 shows 00:02 and 63.5 shows 01:04. At zero the text turns
    /// into the offer and the button shines.
    /// </summary>
    [Theory]
    [InlineData(0, "Free", true)]
    [InlineData(2.5f, "00:02", false)]
    [InlineData(63.5f, "01:04", false)]
    public void The_market_button_counts_down_or_offers_the_free_reroll(float seconds, string text, bool shines)
    {
        var button = Main.buttonHead.GetMainButton(MainButtonType.TIME_MARKET);
        TimeManager.Inst.SetTimeMarketTime(seconds);
        button.UpdateTimer();
        button.UpdateVideoTimer();
        Assert.Equal((text, shines), (button.timerText.Text, button.IsShining));
    }

    [Theory]
    [InlineData(3, 2100, 23, 3)]
    [InlineData(4, 2300, 24, 0)]
    public void A_level_up_shows_its_toast_and_pays(int level, int gold, int diamonds, int gems)
    {
        Data.GetUserStats().GuildLevel = level;
        // Adds just the experience that this level asks for, enough for a single level-up.
        Data.AddGuildEXP((int)Data.GetGuildTargetEXP());
        CostType[] paid = [CostType.GOLD, CostType.DIA, CostType.GEM_STONE];
        // ToArray matters: a lazy query would read the balances after the payment and make every
        // difference zero.
        var before = paid.Select(Data.GetCost).ToArray();

        Game.Tap(Main.playerBox.LevelUpButton);
        // The second tap must change nothing, which the level and the amounts below confirm.
        Game.Tap(Main.playerBox.LevelUpButton);

        Assert.Equal(level + 1, Data.GetGuildLevel());
        Assert.Equal([gold, diamonds, gems], paid.Select((cost, i) => Data.GetCost(cost) - before[i]));
        // A reward of zero gems has no icon, so the toast shows two instead of three.
        Assert.Equal(("Level Up!", gems > 0 ? 3 : 2), (Main.centerPopup.Title, Main.centerPopup.Icons.Count));
        Assert.Equal($"{Data.GetCost(CostType.GOLD):N0}", Main.GetCostBox(CostType.GOLD).CostText.Text);
    }

    [Fact]
    public void The_login_stamp_is_saved_with_the_catch_up_that_it_paid_for()
    {
        // A login 25 minutes ago with one cleared stage gives the catch-up something to pay.
        var before = Time.UtcNow.AddMinutes(-25);
        Data.GetStageInventory().GetConqureProgresses()[0].SetClear();
        Data.GetTimerStats().SaveTime(TimerType.LASTEST_LOGIN, before);

        Main.CheckReconnected(checkDailyReward: false);
        Game.Play(0.5f);

        // Starts from the old stamp, so zero elapsed minutes can come only from the saved JSON.
        // Both values are read from the same saved document: a stamp stored without its reward
        // would lose the reward, and the reverse would pay it twice.
        var timers = new TimerStats(before);
        timers.FromJson(Saved(CloudDataSaveType.TIMER_STATS));
        var stages = SaveJson.Read<StageInventory>(Saved(CloudDataSaveType.STAGE_INVENTORY));
        Assert.Equal(0, timers.GetElapsedMinutes(TimerType.LASTEST_LOGIN));
        Assert.True(stages.GetFullConquredReward().rewardAmounts.Sum() > 0);

        string Saved(CloudDataSaveType key) => (string)Game.SavedDocument![CloudManager.GetDataTargetString(key)]!;
    }

    [Fact]
    public void Help_can_be_closed_only_once_it_is_typed_out_or_skipped()
    {
        var help = Main.textTutorialPanel;
        Main.SetTextTutorialPanel(true, MainPanelType.HAMMER);
        // The close button appears between 1.9 and 2.1 seconds, when the typing ends. Tapping the
        // text box, as below, finishes it early.
        Game.Play(1.9f);
        Assert.False(help.myButton.IsShown);
        Game.Play(0.2f);
        Game.Tap(help.myButton);
        Assert.False(help.Visible);

        Main.SetTextTutorialPanel(true, MainPanelType.QUEST);
        Game.Tap(help.BoxRect!);
        Assert.True(help.myButton.IsShown);
    }

    [Fact]
    public void A_box_leaves_a_covered_strip_once_however_often_it_is_told()
    {
        var box = Main.FieldLayer.AddChild(new Box().At(Anchor.Top, 0, -10));
        box.Add(new UISafeArea(SafeAreaType.TOP));
        MyCanvas.Inst.SafeArea = new(0, 0, Screen.Width, Screen.Height - 100);

        // The box goes from -10 to -90, a shift of 80. If the second call added it again, the box
        // would be at -170, so the shift must start from the original position.
        Main.UpdateSafeZone();
        Main.UpdateSafeZone();

        Assert.Equal(-90, box.AnchoredPosition.Y);
    }
}
