/*
 * Checks what happens to a player as time goes by, both during play and while away. The tests move
 * time in different ways: `Game.Play` runs the game, `TickCoolTimes` steps the shop, the reconnect
 * methods take a number of seconds, and the timer test stores moments around the current time.
 * Potions and the shop offer are also read after a reload, since their state has to outlive the
 * session.
 */
namespace Emberdelve.Game.Tests.Player;

public sealed class PassingTimeTests : PlayerTest
{
    private static PotionManager Potions => PotionManager.Inst;

    [Fact]
    public void Potions_of_one_stat_add_up_survive_a_save_and_run_out()
    {
        var (small, large) = (
            Potions.GetPotionInfo(PotionType.GOLD_1).GetPower(),
            Potions.GetPotionInfo(PotionType.GOLD_2).GetPower()
        );
        Potions.UsePotion(new(PotionType.GOLD_1) { time = 2 });
        Potions.UsePotion(new(PotionType.GOLD_2) { time = 3 });
        // A second potion of the same type adds time and not power: GOLD_2 now has 3 + 3 = 6, yet
        // its power counts once.
        Potions.UsePotion(new(PotionType.GOLD_2) { time = 3 });
        Reload();
        Assert.Equal(
            (small + large, 0),
            (Potions.GetAbility(UnitStatsType.GOLD_DROP_PER), Potions.GetAbility(UnitStatsType.ASPD))
        );

        // After 5, GOLD_1 with its 2 has run out and GOLD_2 has 1 of its 6 left.
        Game.Play(5);
        Assert.Equal(large, Potions.GetAbility(UnitStatsType.GOLD_DROP_PER));
        Game.Play(3);
        Assert.Equal(
            (0, false),
            (Potions.GetAbility(UnitStatsType.GOLD_DROP_PER), Potions.PotionUsing(PotionType.GOLD_2))
        );
    }

    /// <summary>
    /// Negative time counts as none, and the furnace stops at 172,800 seconds, which is 48 hours.
    /// The last case is larger than an int can hold, so the limit must come before any narrowing.
    /// </summary>
    [Theory]
    [InlineData(-600, 0, 0)]
    [InlineData(400, 400, 0)]
    [InlineData(10_000, 10_000, 23)]
    [InlineData(int.MaxValue * 60.0, 172_800, 102)]
    public void Time_away_is_caught_up_within_its_caps(double seconds, int furnaceSeconds, int soulTicks)
    {
        // The queue is long enough that time alone decides how many pieces are built.
        const int queued = 100_000;
        var line = Counters.GetFurnaceCard(ItemIndex.FORCEBOOK_WEAPON)!;
        line.AddReservateCount(queued);
        Stages.GetConqureProgress(default).SetClear();

        Counters.DoReconnectFurnaceCard(seconds);
        Stages.DoReconnectSouls(seconds);

        var built = (int)(furnaceSeconds / ItemDataBox.Inst.GetFurnaseInformation(line.targetItemIndex).buildTime);
        Assert.Equal((built, queued - built), (line.CompleteCount, line.ReservateCount));
        Assert.Equal(soulTicks * 25, Stages.GetFullConquredReward().GetRewardAmounts(0));
    }

    [Fact]
    public void The_advert_free_offer_comes_up_once_when_its_cool_down_has_run()
    {
        var shop = Player.GetInappInventory();
        shop.SetStarterKitPopupComplete();
        // The loop makes 1589 ticks, so the single tick after it is the 1590th and brings the
        // offer up.
        for (var second = 1; second < 1590; second++)
            shop.TickCoolTimes();
        Assert.False(shop.NoADSPopupAble());
        shop.TickCoolTimes();
        Assert.True(shop.NoADSPopupAble());

        shop.NoADSCallback();
        shop.UpdateFastLeftTime(FastIapType.NO_ADS);
        Reload();
        Assert.False(
            Player.GetInappInventory().NoADSPopupAble() || Player.GetInappInventory().IsTickAble(FastIapType.NO_ADS)
        );
    }

    [Fact]
    public void Elapsed_time_rounds_down_and_remaining_time_up()
    {
        var timers = Player.GetTimerStats();
        // Rounding to the nearest would give 90 minutes and 10 seconds here, so both directions
        // show. A moment on the wrong side of now gives 0, not a negative number.
        timers.SaveTime(TimerType.LASTEST_LOGIN, Time.UtcNow.AddMinutes(-89.6));
        timers.SaveTime(TimerType.HAMMER_TARGET_TIME, Time.UtcNow.AddSeconds(10.2));

        Assert.Equal(
            (89, 0),
            (timers.GetElapsedMinutes(TimerType.LASTEST_LOGIN), timers.GetRemainingSeconds(TimerType.LASTEST_LOGIN))
        );
        Assert.Equal(
            (0, 11),
            (
                timers.GetElapsedSeconds(TimerType.HAMMER_TARGET_TIME),
                timers.GetRemainingSeconds(TimerType.HAMMER_TARGET_TIME)
            )
        );
    }
}
