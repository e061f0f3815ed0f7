/*
 * Covers what the game sets up around play: the settings chosen on a first run, the holds, hit
 * stops and countdowns of TimeManager, the callbacks of the loading overlay, and the review
 * prompt. Tests that need no town start with WithServices, the others with InTown. Time passes
 * only through Play, so each test sets a state, plays a measured time and looks at the result.
 */
using System.Globalization;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>First-run settings, the clock and the loading overlay.</summary>
public sealed class ProcessTests
{
    /// <summary>
    /// Server and language are chosen separately: Taiwan has its own server but gets English, and
    /// Brazil gets Spanish on the global one. The empty name is the invariant culture, which falls
    /// back to the global server and English.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", ServerType.KOREA2, LanguageType.KOR)]
    [InlineData("zh-Hant-TW", ServerType.TAIWAN2, LanguageType.ENG)]
    [InlineData("pt-BR", ServerType.GLOBAL, LanguageType.ESP)]
    [InlineData("en-NZ", ServerType.SEA, LanguageType.ENG)]
    [InlineData("ja", ServerType.GLOBAL, LanguageType.JPN)]
    [InlineData("", ServerType.GLOBAL, LanguageType.ENG)]
    public void The_first_run_takes_server_and_language_from_the_culture_and_keeps_them(
        string culture,
        ServerType server,
        LanguageType language
    )
    {
        using var game = GameDriver.WithServices();
        // Without stored settings the next launch counts as a first run. The second launch, under
        // another culture, must then keep what the first one chose.
        Settings.DeleteAll();
        foreach (var (name, isFirst) in new[] { (culture, true), ("de-US", false) })
        {
            game.Platform.SystemCulture = CultureInfo.GetCultureInfo(name);
            game.Relaunch();
            Assert.Equal(
                (server, language, isFirst),
                (GameManager.Inst.serverType, GameManager.Inst.currentLanguageType, GameManager.isFirstLogin)
            );
        }
        Assert.Equal(
            (true, true, false),
            (GameManager.DamageTextSpawn, GameManager.MarketPopupVisible, GameManager.SkipSlotForceAni)
        );
    }

    [Fact]
    public void Time_runs_again_only_when_every_holder_has_let_go()
    {
        using var game = GameDriver.WithServices();
        var clock = TimeManager.Inst;
        // Holds are counted per holder. PAUSE takes two, letting go of NETWORK, which holds none,
        // changes nothing, and after one release of PAUSE time still stands; only the second
        // release starts it.
        clock.AddTimeScaleZero(TimeScaleControllFrom.PAUSE);
        clock.AddTimeScaleZero(TimeScaleControllFrom.PAUSE);
        clock.RemoveTimeScaleOne(TimeScaleControllFrom.NETWORK);
        clock.RemoveTimeScaleOne(TimeScaleControllFrom.PAUSE);
        Assert.Equal(0, Time.Scale);
        clock.RemoveTimeScaleOne(TimeScaleControllFrom.PAUSE);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_hit_stop_hard_on_another_is_dropped()
    {
        using var game = GameDriver.WithServices();
        TimeManager.Inst.DoTimeStuck(0.2f);
        // Had this longer stop replaced the first, time would still be stuck after the 0.4 seconds
        // played below.
        TimeManager.Inst.DoTimeStuck(5);
        game.Play(0.1f);
        Assert.True(TimeManager.Inst.GetTweenSpeed() < 1);
        game.Play(0.3f);
        Assert.False(TimeManager.Inst.IsTimeStuck());
    }

    [Fact]
    public void Countdowns_follow_the_game_speed_and_stop_at_zero()
    {
        using var game = GameDriver.InTown();
        var clock = TimeManager.Inst;
        clock.SetTimeMarketTime(100);
        clock.SetVideoRewardTime(3);
        var played = CloudEventManager.GetPlayTime();
        // At fourfold speed five seconds give up to 20 ticks, and 17 allows for where the clock's
        // second began. The play time counts the same ticks, so it tells exactly how far the
        // market must have fallen, while the video countdown of 3 has to stop at 0 and not go
        // below.
        clock.SetTime(TimeType.FORTH);
        game.Play(5);

        var ticks = CloudEventManager.GetPlayTime() - played;
        Assert.InRange(ticks, 17, 20);
        Assert.Equal((100f - ticks, 0f), (clock.GetTimeMarketTime(), clock.GetVideoRewardTime()));
    }

    [Fact]
    public void The_overlay_calls_back_when_its_fade_ends_or_is_overtaken()
    {
        using var game = GameDriver.WithServices();
        var loading = LoadingSceneManager.Inst;
        List<string> calls = [];
        loading.FightLoadingAwake(() => calls.Add("covered"), 0.5f);
        game.Play(1.2f);
        Assert.Empty(calls);
        game.Play(0.1f);

        loading.FightLoadingStart(() => calls.Add("uncovered"), 0);
        game.Play(0.2f);
        // Only 0.2 seconds into the uncovering, a new cover overtakes it. The overtaken fade must
        // still make its callback, and before the new one's, or code waiting for it would wait for
        // ever.
        loading.FightLoadingAwake(() => calls.Add("covered again"), 0);
        game.Play(1);
        Assert.Equal(["covered", "uncovered", "covered again"], calls);
        Assert.True(loading.IsCovering);
    }

    [Fact]
    public void A_review_is_asked_for_only_once()
    {
        using var game = GameDriver.InTown();
        var prompt = game.Find<GoogleReviewPanel>();
        GameManager.Inst.DoReviewPopup();
        game.Tap(prompt.OpenButton);
        // Once the player has opened the link, asking again must neither show the prompt nor open
        // a second link.
        GameManager.Inst.DoReviewPopup();
        Assert.False(prompt.IsShown);
        Assert.Single(game.Platform.OpenedLinks);
    }
}
