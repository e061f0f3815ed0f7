namespace Emberdelve.Game.Tests.Crafting;

public sealed class UpgradeTests
{
    private const GoldUpgradeType First = GoldUpgradeType.DAMAGE_BASE;

    private static DataManager Player => DataManager.Inst;

    private static UserStats Stats => Player.GetUserStats();

    private static MainUpgradeManager Tab => MainUpgradeManager.Inst;

    private static int TopLevel => HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation(First).MAX_LEVEL;

    [Fact]
    public void Buying_the_most_pays_each_level_at_its_own_price()
    {
        using var game = Open(UpgradeToggleType.GOLD);
        var power = Player.GetHeroCard().GetPower();
        HoldGold(Enumerable.Range(0, 5).Sum(level => StageDataBox.Inst.GetGoldUpgradeCost(First, level)) + 7);

        game.Tap(Tab.goldUpgradeColumns[0].xMaxButton);

        Assert.Equal((5, 7), (Stats.GetGoldUpgradeLevel(First), Player.GetCost(CostType.GOLD)));
        Assert.True(Player.GetHeroCard().GetPower() > power);
        Assert.False(Tab.goldUpgradeColumns[0].x1Button.Interactable);
    }

    [Fact]
    public void Training_stops_at_its_cap_and_opens_the_next_one()
    {
        using var game = Open(UpgradeToggleType.GOLD);
        var next = Tab.goldUpgradeColumns[(int)GoldUpgradeType.ASPD_BASE];
        Assert.False(next.IsUnLock());
        HoldGold(10_000_000);

        game.Tap(Tab.goldUpgradeColumns[0].xMaxButton);

        Assert.Equal(TopLevel, Stats.GetGoldUpgradeLevel(First));
        Assert.True(next.x1Button is { IsShown: true, Interactable: true });
        Assert.Same(Tab.goldUpgradeColumns[1].x1Button, Tab.PickQuestArrowRect());
    }

    [Fact]
    public void A_locked_row_names_the_track_that_opens_it()
    {
        using var game = Open(UpgradeToggleType.GOLD, guildLevel: 1);
        // The third attack track opens when the second, the trained one, reaches level 50.
        Assert.EndsWith("Trained Attack++ Lv.50", RichText.Strip(Tab.goldUpgradeColumns[4].CurrentLine));

        game.Tap(Tab.menuToggles[(int)UpgradeToggleType.STAT].myButton);
        Assert.Equal("Unlock: Hero Level Lv.5", Tab.guildUpgradeColumns[1].CurrentLine);
    }

    [Fact]
    public void A_stale_button_sells_nothing()
    {
        using var game = Open(UpgradeToggleType.GOLD);
        HoldGold(1000);
        Player.SetCost(CostType.GOLD, add: false, 999);

        game.Tap(Tab.goldUpgradeColumns[0].x1Button);

        Assert.Equal((0, 1), (Stats.GetGoldUpgradeLevel(First), Player.GetCost(CostType.GOLD)));
    }

    [Fact]
    public void A_reset_returns_every_skill_point_and_takes_the_power_back()
    {
        using var game = Open(UpgradeToggleType.STAT, guildLevel: 5);
        var power = Player.GetHeroCard().GetPower();

        game.Tap(Tab.guildUpgradeColumns[0].xMaxButton);
        Assert.Equal("0/12", Tab.SPText.Text);
        Assert.True(Player.GetHeroCard().GetPower() > power);
        game.Tap(Tab.SPResetButton);

        Assert.Equal(("12/12", power), (Tab.SPText.Text, Player.GetHeroCard().GetPower()));
    }

    [Theory]
    [InlineData(699, 700, 0)]
    [InlineData(1000, 700, 1)]
    [InlineData(2100, 2100, 3)]
    [InlineData(900_000, 70_000, 100)]
    public void The_most_infinity_levels_fit_the_purse_and_the_cycle(int gold, int shownCost, int levels)
    {
        using var game = Open(UpgradeToggleType.INFINITY);
        var row = Tab.infinityUpgradeColumns[0];
        HoldGold(gold);
        game.Tap(Tab.infinityCountSelectToggles[(int)InfinityCountSelectType.MAX].myButton);
        Assert.Equal($"{shownCost:N0}", row.PurchaseButton.Caption.Text);

        game.Tap(row.PurchaseButton);
        row.DoButton();

        Assert.Equal((levels, gold - 700 * levels), (row.Level, Player.GetCost(CostType.GOLD)));
    }

    [Fact]
    public void The_last_level_of_the_second_cycle_earns_one_reward()
    {
        using var game = Open(UpgradeToggleType.INFINITY);
        foreach (var type in Enum.GetValues<InfinityUpgradeType>())
            Stats.AddInfinityUpgradeLevel(type, type == InfinityUpgradeType.GOLD_AD ? 199 : 200);
        HoldGold(800);
        Tab.UpdateInfinityUpgrade();
        var diamonds = Player.GetCost(CostType.DIA);
        Assert.False(Tab.InfinityRewardButton.Interactable);

        game.Tap(Tab.infinityUpgradeColumns[0].PurchaseButton);
        game.Tap(Tab.InfinityRewardButton);
        Tab.DoInfinityReward();

        Assert.Equal((2, diamonds + 40), (Tab.CurrentInfinityCycleLevel(), Player.GetCost(CostType.DIA)));
    }

    private static GameDriver Open(UpgradeToggleType list, int guildLevel = 20)
    {
        var game = GameDriver.InTown(prepare: player =>
        {
            player.AddMenuAble(MenuRockType.UPGRADE);
            player.AddMenuAble(MenuRockType.GUILD_UPGRADE);
            player.GetUserStats().GuildLevel = guildLevel;
            player.GetUserStats().ResetGuildSP();
        });
        game.ClosePopups();
        game.TapTab(DownButtonType.UPGRADE);
        game.Tap(Tab.menuToggles[(int)list].myButton);
        return game;
    }

    private static void HoldGold(int gold)
    {
        Player.SetCost(CostType.GOLD, add: false, Player.GetCost(CostType.GOLD));
        Player.SetCost(CostType.GOLD, add: true, gold);
        Tab.GetGoldCallback();
    }
}
