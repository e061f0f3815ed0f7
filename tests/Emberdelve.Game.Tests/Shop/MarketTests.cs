/*
 * Tests the time market: its offers, the reroll, the exchange of diamonds for gold and the rewards
 * for watching videos. Most tests begin with OpenAsRegular, which sets the diamonds and the timer
 * and opens the market as for someone who has already had the first one. Offers that a test needs
 * are stored before that call, so that the panel opens on them. Purchases are often followed by a
 * direct call of the same action, to check that it cannot pay out twice.
 */
namespace Emberdelve.Game.Tests.Shop;

public sealed class MarketTests : ShopTest
{
    /// <summary>
    /// The panel is looked up at each use, so a test can go on using this property after a restart.
    /// </summary>
    private static TimeMarketPanel Market => Main.GetPanel<TimeMarketPanel>();

    [Fact]
    public void The_first_market_has_one_offer_and_buying_it_opens_the_reroll()
    {
        Player.SetCost(CostType.GOLD, true, 10);
        Diamonds = 90;
        game.OpenBy<TimeMarketPanel>(MainButtonType.TIME_MARKET);
        Assert.Single(Market.columns, column => !column.soldOut);
        Assert.False(Market.RerollButton.Interactable);

        game.TapAndWait(Market.columns[0].myButton);
        game.Tap(Market.purchaseAlertBox.PurchaseButton);
        // The offer is already sold, so this second purchase must change nothing: the ingots stay
        // at 5 and the experience at 3.
        Market.DoPurchase(0);
        Assert.Equal((5, 3), (Player.userStats.GetIngot(MineralType.EMERALD), Player.GetMarketEXP()));
        Assert.True(Market.RerollButton.Interactable);
    }

    /// <summary>
    /// With the timer at 0 the reroll is free and gives 2 experience; with 10 seconds to go it
    /// costs 90 of the 100 diamonds and gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 2)]
    [InlineData(10, 10, 4)]
    public void A_reroll_is_free_when_the_timer_has_run_down_and_blocks_the_screen(int seconds, int left, int exp)
    {
        OpenAsRegular(diamonds: 100, seconds);
        game.Tap(Market.RerollButton);
        Assert.Equal((left, exp), (Diamonds, Player.GetMarketEXP()));
        // Either way the timer starts again from 480 seconds.
        Assert.InRange(TimeManager.Inst.GetTimeMarketTime(), 479, 480);
        // The first exchange costs 100 diamonds, so it stays usable after the free reroll but not
        // with the 10 left by the paid one.
        Assert.Equal(left >= 100, Market.diaToGoldColumns[0].myButton.Interactable);

        // While the reroll is running, Escape must not close the market and its buttons cannot be
        // tapped; two seconds later they can.
        game.Press(Key.Escape);
        Assert.Equal((true, false), (Market.Visible, game.CanTap(Market.OddsButton.myButton)));
        game.Play(2);
        Assert.True(game.CanTap(Market.OddsButton.myButton));
    }

    [Fact]
    public void A_paid_reroll_is_kept_when_the_game_quits_during_it()
    {
        OpenAsRegular(diamonds: 90, seconds: 100);
        // Everything is sold out beforehand, so an offer that is not sold after the restart can
        // only come from the new draw.
        foreach (var column in Market.columns)
            column.GetItem().SetSoldOut();
        game.Tap(Market.RerollButton);
        game.Restart();
        Assert.Equal(0, Diamonds);
        Assert.DoesNotContain(Market.columns, column => column.soldOut);
    }

    [Fact]
    public void An_exchange_pays_minutes_of_gold_once_and_switches_off_what_is_no_longer_affordable()
    {
        OpenAsRegular(diamonds: 150, seconds: 100);
        var (gold, reward) = (Player.GetCost(CostType.GOLD), 5 * TownFightManager.GoldPerMinute());
        Market.diaToGoldColumns[0].DoButton();
        // The first exchange takes 100 of the 150 diamonds. The second and the reroll at 90 find
        // just 50, so neither may do anything, even when called directly.
        Market.diaToGoldColumns[0].DoButton();
        Market.DoReroll();
        Assert.Equal((50, gold + reward), (Diamonds, Player.GetCost(CostType.GOLD)));
        Assert.False(Market.RerollButton.Interactable);
    }

    [Fact]
    public void An_accessory_bought_into_a_full_bag_replaces_the_cheapest()
    {
        // The last accessory in the enum serves as the wanted one, while the bag is filled to its
        // limit with the default one.
        var wanted = Enum.GetValues<AccIndex>()[^1];
        for (var held = 0; held < Enums.ACC_COUNT_MAX; held++)
            Player.AddAccCard(new(default(AccIndex)));
        Player.SetTimeShopItems([new(new(CostType.DIA, 250), new GachaRollPiece().Initialize(wanted))]);
        OpenAsRegular(diamonds: 250, seconds: 100);
        // After this tap, a tap on an offer buys it at once, without the purchase button of the
        // alert box.
        game.Tap(Market.PopupButton);
        game.Tap(Market.columns[0].myButton);

        Assert.Equal((0, 5), (Diamonds, Player.GetMarketEXP()));
        Assert.Equal(Enums.ACC_COUNT_MAX, Player.GetFullAccCards().Count);
        // The bag still holds its maximum, and one card is above the first tier: the bought one
        // has taken the place of a cheap one.
        Assert.Single(Player.GetFullAccCards(), card => card.GetItemTier() > ItemTier.TIER_1);
    }

    [Fact]
    public void A_stored_offer_of_a_card_that_filled_up_since_pays_soul_stones_as_a_draw_does()
    {
        var knight = Enum.GetValues<ClassType>()[0];
        Player.SetKnightCount(knight, true, KnightDataBox.Inst.GetKnightMaxCount());
        // Read after the knight was filled up, this count must not change with the purchase.
        var held = Player.GetKnightInventory().GetKnight(knight).GetCurrentCount();
        Player.SetCost(CostType.GOLD, true, 1000);
        Player.SetTimeShopItems([new(new(CostType.GOLD, 100), new GachaRollPiece().Initialize(knight))]);
        OpenAsRegular(diamonds: 0, seconds: 100);

        game.Tap(Market.columns[0].myButton);
        // The tap and the direct call may together pay just once: 1,000 gold becomes 900 and the
        // soul stones are 300.
        Market.DoPurchase(0);

        Assert.Equal(
            (900, 300, held),
            (
                Player.GetCost(CostType.GOLD),
                Player.GetCost(CostType.SOUL_STONE),
                Player.GetKnightInventory().GetKnight(knight).GetCurrentCount()
            )
        );
        Assert.True(Market.columns[0].GetItem().gachaRollPiece.GetFull());
    }

    [Fact]
    public void A_video_reward_is_taken_once_until_the_row_is_drawn_anew()
    {
        OpenAsRegular(diamonds: 0, seconds: 100);
        game.Tap(Market.adsColumns[1].myButton);
        game.WatchAdvert();
        Assert.Equal([false, true, false, false], Market.adsColumns.Select(column => column.soldOut));
        Assert.Equal(3, Player.GetMarketEXP());

        // The wait is cut to one second, so that the row is drawn anew during the two that are
        // played.
        TimeManager.Inst.SetVideoRewardTime(1);
        game.Play(2);
        Assert.True(Market.adsColumns[1].myButton.Interactable);
    }

    private void OpenAsRegular(int diamonds, int seconds)
    {
        Diamonds = diamonds;
        // Marks the first market as already generated, so that the newcomer's market with its
        // single offer does not appear.
        Player.AddMenuAble(MenuRockType.FIRST_TIMEMARKET_GENERATED);
        TimeManager.Inst.SetTimeMarketTime(seconds);
        game.OpenBy<TimeMarketPanel>(MainButtonType.TIME_MARKET);
    }
}
