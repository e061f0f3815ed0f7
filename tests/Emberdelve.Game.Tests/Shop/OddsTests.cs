/*
 * Checks the panel that lists the odds of skills, item boxes and the market. One panel serves all
 * of them, so lines left over from an earlier list could show up in the next. Chances reads the
 * percentages now on screen, and the tests compare its beginning and end with the expected texts.
 */
namespace Emberdelve.Game.Tests.Shop;

public sealed class OddsTests : ShopTest
{
    private static GachaPerPanel Panel => Main.gachaPerPanel;

    /// <summary>
    /// Nodes without a chance column give null, which OfType drops. Hidden lines are skipped too,
    /// so ones kept for reuse do not count.
    /// </summary>
    private static List<string> Chances =>
        [
            .. Panel
                .Box.Descendants()
                .Where(node => node.IsShown)
                .Select(node => node.Get<GachaPerPieceColumn>()?.PerText.Text)
                .OfType<string>(),
        ];

    [Fact]
    public void The_skill_odds_open_on_the_summon_level_and_end_at_the_last()
    {
        var levels = SkillDataBox.Inst.SkillProbs.Count;
        // Levels count from 0 here, so this is the last but one, and a single tap on the right
        // arrow reaches the end.
        Player.goalQuestInventory.Levels[(int)GoalQuestTypes.SKILL] = levels - 2;
        OpenTab(DownButtonType.SKILL);
        game.TapAndWait(MainSkillManager.Inst.levelBox.OddsButton.myButton);
        game.Tap(Panel.RightArrow);
        Assert.Equal(($"Level {levels}", false), (Panel.CenterText.Text, Panel.RightArrow.Visible));
    }

    [Fact]
    public void The_odds_of_a_box_and_of_the_market_share_their_lines_and_leave_none_behind()
    {
        Player.SetItemBoxCount(ItemBoxType.TYPE_1, true, 1);
        var item = game.OpenItem(bag => bag.itemBoxColumns[0]);
        game.TapAndWait(item.OddsButton.myButton);
        // The first six lines are two groups that each add up to 100%: 60, 25 and 15, then 50, 35
        // and 15.
        Assert.Equal(["60.0%", "25.0%", "15.0%", "50.0%", "35.0%", "15.0%"], Chances[..6]);
        Assert.Equal(["7.0%", "3.0%", "1.0%", "2.5%", "2.5%"], Chances[^5..]);
        game.Press(Key.Escape);
        Assert.Equal((false, true), (Panel.Visible, item.Visible));

        // Goes back to the main screen, so that the market opens in the same game and its odds
        // fill the panel the box has just used.
        Main.SetPanel(doSFX: false);
        var market = game.OpenBy<TimeMarketPanel>(MainButtonType.TIME_MARKET);
        game.TapAndWait(market.OddsButton.myButton);
        game.Tap(Panel.LeftArrow);
        Assert.Equal(["8.0%", "2.0%", "21.0%", "7.5%", "1.5%"], Chances[..5]);
        // The last visible line has to be the market's own; one left from the box's list would
        // stand there instead.
        Assert.Equal(("Level 1", "10.0%"), (Panel.CenterText.Text, Chances[^1]));
        game.Press(Key.Escape);
        Assert.Equal((false, true), (Panel.Visible, market.Visible));
    }
}
