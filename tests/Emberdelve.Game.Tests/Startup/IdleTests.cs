/*
 * Tests what a player earns while not playing actively. The reward sums are checked directly
 * through ReconnectPanel's static methods; the claiming tests start from BackAfterTenHours, which
 * leaves the reward panel open and unpaid, and compare the gem count with the one taken at that
 * moment. Sleep mode is checked from the panel's texts and from the banner and damage numbers it
 * switches.
 */
using System.Globalization;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>The offline reward, the adverts that double it, and sleep mode.</summary>
public sealed class IdleTests
{
    private const CostType Gems = CostType.GEM_STONE;

    /// <summary>For eight hours away or more.</summary>
    private const int MostGems = 110;

    private static ReconnectPanel Panel => MainUIManager.Inst.reconnectPanel;

    /// <summary>
    /// Nine and ten mines lie on two sides of a level boundary. Gold is ten times the souls, and
    /// gems depend on the fraction alone: 10 + 100 × 0.25 = 35. Boxes are 2 + 10 × 0.25 = 4.5,
    /// given as 4. In the points the level gives the hundreds and the fraction the last two digits,
    /// held at 99 so that a full 1 shows 1099 and does not carry over.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 1250, 125, 10, 2, "200")]
    [InlineData(10, 0f, 3000, 300, 10, 2, "300")]
    [InlineData(400, 0.5f, 45_000, 4500, 60, 7, "550")]
    [InlineData(2799, 0.25f, 87_500, 8750, 35, 4, "925")]
    [InlineData(100_000, 1f, 357_500, 35_750, 110, 12, "1099")]
    public void The_reward_grows_with_the_mines_and_the_time_away(
        int mines,
        float fraction,
        int gold,
        int souls,
        int gems,
        int boxes,
        string points
    )
    {
        var level = ReconnectPanel.GetReconnectLevel(mines);
        var reward = ReconnectPanel.PickReward(level, fraction);
        Assert.Equal((gold, souls, gems, boxes), (reward.Gold, reward.SoulStones, reward.GemStones, reward.Boxes));
        Assert.Equal(points, ReconnectPanel.GetRewardPointString(level, fraction));
    }

    [Fact]
    public void A_video_doubles_the_reward_only_if_it_is_watched_to_the_end()
    {
        using var game = BackAfterTenHours(out var gems);
        var card = game.Find<AdvertCard>();
        game.Tap(Panel.DoubleButton);
        // Leaves the video one second before its end. Nothing is paid and time runs again, but the
        // panel stays open, so the double can be tried a second time.
        game.Play(AdvertCard.Seconds - 1);
        Assert.Equal(0, Time.Scale);
        game.Tap(card.CloseButton);
        game.Frames(2);
        Assert.Equal((gems, 1f), (DataManager.Inst.GetCost(Gems), Time.Scale));

        game.Tap(Panel.DoubleButton);
        game.WatchAdvert();
        Assert.Equal(gems + 2 * MostGems, DataManager.Inst.GetCost(Gems));
        Assert.False(Panel.GetPanelOn());
    }

    [Fact]
    public void With_adverts_removed_the_double_is_paid_at_once()
    {
        using var game = BackAfterTenHours(out var gems);
        DataManager.Inst.GetUserStats().SetNoADS();
        game.Tap(Panel.DoubleButton);
        Assert.Equal(gems + 2 * MostGems, DataManager.Inst.GetCost(Gems));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reward_is_paid_once_whether_it_is_claimed_or_the_game_is_closed_on_it(bool claims)
    {
        using var game = BackAfterTenHours(out var gems);
        if (claims)
            game.Tap(Panel.GetButton);
        // Coming back pays a reward that was left unclaimed but must not pay a claimed one again,
        // so both cases end at 110 gems more.
        game.Restart();
        Assert.Equal(gems + MostGems, DataManager.Inst.GetCost(Gems));
        Assert.False(Panel.GetPanelOn());
    }

    [Fact]
    public void Sleep_mode_tallies_earnings_and_shows_the_banner_until_it_is_left()
    {
        using var game = GameDriver.InTown();
        var panel = game.Find<SaveBatteryPanel>();
        MainUIManager.Inst.SetSaveBattreryMode(true);
        // Two such gains add up to 4,294,967,294, which overflows an int, so the tally has to be
        // kept as a long.
        MainUIManager.Inst.AddEXP(int.MaxValue);
        MainUIManager.Inst.AddEXP(int.MaxValue);
        game.Play(1.1f);
        var texts = panel.Box.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains("00:00:01", texts);
        Assert.Contains(
            texts,
            text => long.TryParse(text, NumberStyles.AllowThousands, null, out var tally) && tally >= 2L * int.MaxValue
        );
        Assert.Equal((false, true), (GameManager.Inst.DamageTextSpawnAble(), game.Find<AdvertBanner>().IsShown));

        game.Tap(panel.CloseButton);
        Assert.Equal((true, false), (GameManager.Inst.DamageTextSpawnAble(), game.Find<AdvertBanner>().IsShown));
    }

    private static GameDriver BackAfterTenHours(out int gems)
    {
        var game = GameDriver.InTown();
        game.Restart(away: TimeSpan.FromHours(10));
        // Read while the reward is still waiting, so the count excludes it. Ten hours are past the
        // eight at which it stops growing, which makes the gems exactly MostGems.
        gems = DataManager.Inst.GetCost(Gems);
        return game;
    }
}
