/*
 * Checks what the shop sells and when: the limits per day, the waiting times, the tab that must be
 * unlocked, the timed offers and the struck-out price. Time is moved by hand, with SetLocalTime to
 * start at a known local hour and Pass to let a span go by. Open brings a package's column onto
 * the screen, so that a test can tap it as a player would. The game, the player's data and the
 * wallet come from the ShopTest base class.
 */
using System.Globalization;

namespace Emberdelve.Game.Tests.Shop;

public sealed class CatalogueTests : ShopTest
{
    private static InappPanel Shop => Main.GetPanel<InappPanel>();

    [Fact]
    public void Every_package_is_free_and_is_on_a_shelf_or_a_timed_offer() =>
        Assert.All(
            Enum.GetValues<InappType>(),
            type =>
            {
                Assert.Equal(0, InappDataBox.Inst.GetInappInformation(type).price);
                // A package with neither a column nor a timed offer could not be reached by the
                // player.
                Assert.True(Shop.GetInappColumn(type) is not null || TimedOffers.OfferOf(type) is not null);
            }
        );

    [Fact]
    public void A_daily_package_comes_back_at_local_midnight()
    {
        // In the zone nine hours ahead of UTC, local midnight falls at 15:00 UTC, so a reset tied
        // to the UTC day would not pass this test.
        SetLocalTime(hour: 23);
        var column = Open(InappType.PACKAGE_SCROLL_PACK);
        game.Tap(column.myButton);
        // The second purchase uses up the daily limit of two, which hides the button.
        game.Tap(column.myButton);
        Assert.Equal(("(2/2)", false), (column.PurchaseAbleCountText.Text, column.myButton.IsShown));

        // From 23:00 this leads to just past 23:58, as some seconds are played as well, so the
        // timer reads one minute and some seconds.
        Pass(TimeSpan.FromMinutes(58));
        Assert.StartsWith("00:01:", Shop.TimerText.Text);
        Assert.False(column.myButton.IsShown);
        Pass(TimeSpan.FromMinutes(2));
        Assert.Equal(("(0/2)", true), (column.PurchaseAbleCountText.Text, column.myButton.IsShown));
    }

    [Fact]
    public void The_special_box_waits_six_hours()
    {
        var column = Open(InappType.SPECIAL_BOX);
        game.Tap(column.myButton);
        Pass(TimeSpan.FromHours(5));
        // Five hours and the seconds played are gone from six, which leaves a little under one
        // hour.
        Assert.Contains("00:59:", column.PurchaseCompleteText.Text);
        Assert.False(column.myButton.IsShown);
        Pass(TimeSpan.FromHours(1));
        Assert.True(column.myButton.IsShown);
    }

    [Fact]
    public void A_package_taken_before_the_shop_was_ever_opened_counts_for_the_day_it_was_taken()
    {
        SetLocalTime(hour: 1);
        Main.slotForcePanel.SetEnable(EquipmentType.WEAPON);
        // This button on the slot panel sells the same package as the shop does, without the shop
        // being opened.
        var shortcut = Main.slotForcePanel.iapButton;
        for (var taken = 0; taken < 2; taken++)
        {
            game.Play(2);
            game.Tap(shortcut.myButton);
            game.Play(2);
            game.Tap(Main.bigInappPanel.myButton);
        }
        // Two packages of 60 books make 120, and the shortcut disappears once the daily limit is
        // reached.
        Assert.Equal((120, false), (Player.GetItemCount(ItemIndex.FORCEBOOK_WEAPON), shortcut.Visible));

        Main.slotForcePanel.SetDisable();
        // This is the first time the shop opens. If opening it began a fresh day's count, the text
        // would read (0/2).
        Assert.Equal("(2/2)", Open(InappType.PACKAGE_ENCHANT).PurchaseAbleCountText.Text);
    }

    [Fact]
    public void Runestones_cost_exactly_their_price_once_the_tab_is_unlocked()
    {
        var column = Shop.extraCostColumns[(int)InappExtraCostType.RUNE_PACK_LEVEL_2];
        // One diamond more than the price shows that exactly the price is taken, and the rest is
        // too little for a second pack.
        Diamonds = column.GetPurchaseCost() + 1;
        game.OpenBy<InappPanel>(MainButtonType.INAPP);
        game.Tap(Shop.toggles[(int)InappPanelToggleType.EXTRAS].myButton);
        Assert.False(game.CanTap(column.myButton));

        Player.userStats.GuildLevel = AccDataBox.Inst.GetRoonUnLockLevel();
        // The level was changed behind the screen's back, so the tab is set again to redraw its
        // lock.
        Shop.SetToggle(InappPanelToggleType.EXTRAS);
        game.Tap(column.myButton);
        // Calling the button directly goes past the check for whether it can be tapped. With 1
        // diamond left it must sell nothing, so the stones stay at the five of one pack.
        column.DoButton();
        Assert.Equal((1, 5), (Diamonds, Player.GetItemCount(ItemIndex.RUNE_STONE_LEVEL_2)));
    }

    [Fact]
    public void A_timed_offer_ends_when_it_is_taken_or_its_time_is_up()
    {
        var (boxes, scrolls) = (
            Main.GetTimeInappButton(FastIapType.BOX),
            Main.GetTimeInappButton(FastIapType.MINERAL_SCROLL)
        );
        InappDataBox.Inst.DoRecommendFastIap(FastIapType.BOX);
        InappDataBox.Inst.DoRecommendFastIap(FastIapType.MINERAL_SCROLL);
        Assert.Equal("10:00", boxes.Caption.Text);

        game.Tap(boxes.myButton);
        game.Play(2);
        // The popup and the small button have to count down the same remaining time.
        Assert.Equal(boxes.Caption.Text, Main.bigInappPanel.TimerText.Text);
        game.Tap(Main.bigInappPanel.myButton);
        Assert.Equal(
            (30, false, 0),
            (Player.GetItemBoxCount(InappDataBox.Inst.PickCustomItemBoxType()), boxes.Visible, boxes.LeftTime())
        );

        // The second offer is left to run out: two seconds remain and three are played.
        Player.GetInappInventory().MineralScrollLeftTime = 2;
        game.Play(3);
        Assert.False(scrolls.Visible);
    }

    /// <summary>
    /// The struck-out price is the price raised by the discount: 4.99 × 1.5 = 7.485 is shown as
    /// 7.48, 5500 × 1.5 as 8,250 and 1.5 × 2 as 3.0, each with as many decimals as the price itself
    /// has.
    /// </summary>
    [Theory]
    [InlineData("4.99", 0.5f, "7.48")]
    [InlineData("5500", 0.5f, "8,250")]
    [InlineData("1.5", 1, "3.0")]
    public void A_struck_out_price_keeps_the_decimals_of_its_currency(string price, float discount, string shown)
    {
        var package = new PackagePrice();
        package.Show(
            new()
            {
                inappType = default,
                productId = "",
                price = decimal.Parse(price, CultureInfo.InvariantCulture),
                discountPer = discount,
            }
        );

        Assert.Equal((shown, true), (package.DiscountCostText.Text, package.DiscountCostText.Visible));
    }

    private InappColumn Open(InappType package)
    {
        // The package must have a column in the shop; one that is sold as a timed offer alone
        // gives null and fails here.
        var column = game.OpenBy<InappPanel>(MainButtonType.INAPP).GetInappColumn(package)!;
        // A column can be tapped only while its own tab is showing.
        game.Tap(Shop.toggles[(int)column.toggleType].myButton);
        return column;
    }

    /// <summary>Moves to a zone far east of UTC, and on to an hour of its next day.</summary>
    private void SetLocalTime(int hour)
    {
        // The zone is set first because the length of the absence is worked out from local time.
        // At 09:00, for example, hour 23 means 15 hours to midnight plus 23, so 38 hours away.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        game.Restart(away: Time.LocalNow.Date.AddDays(1).AddHours(hour) - Time.LocalNow);
        Main.reconnectPanel.Visible = false;
    }

    private void Pass(TimeSpan span)
    {
        // Moving the clock does not by itself redraw anything; the short play afterwards lets the
        // game notice the new time.
        game.Clock.Advance(span);
        game.Play(1.5f);
    }
}
