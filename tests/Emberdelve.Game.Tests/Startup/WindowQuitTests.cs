/*
 * Runs the real program on a virtual screen, ends it by closing its window or by a signal, and
 * checks that a reward it had just gained is kept. A GameDriver first creates the player in the
 * profile, works out where two buttons lie, and quits before the program opens the same store. The
 * program is then steered by clicks and watched through its saved document. Last, the driver
 * restarts on that profile and counts the gems.
 */
using Emberdelve.Cloud;
using Emberdelve.Game.Tests.Desktop;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>The real program, on the store in its profile.</summary>
public sealed class WindowQuitTests
{
    /// <summary>Pixels of the window, as it first opens, to one unit of the game's screen.</summary>
    private const float WindowScale = 0.48f;

    [LinuxFact]
    public void A_gain_survives_closing_the_window() => AssertGainSurvives((screen, _) => screen.CloseWindow());

    [LinuxFact]
    public void A_gain_survives_being_terminated() => AssertGainSurvives((_, program) => program.Signal("TERM"));

    /// <summary>The gain is the reward for a day away, which a start uses up before it is claimed.</summary>
    private static void AssertGainSurvives(Action<VirtualScreen, ChildProcess> end)
    {
        // The driver's clock is a day behind, so the program, on real time, finds a player who was
        // a day away.
        using var game = new GameDriver(clock: new ManualClock(DateTimeOffset.UtcNow.AddDays(-1))) { Launch = new() };
        game.Relaunch();
        game.PlayUntil(LoadingSceneStep.READY_LOGIN);
        var guest = Click(Scenes.FindAll<LoadingSceneButton>().Last().myButton);
        game.SignIn(LoginType.GUEST);
        game.PlayUntil(LoadingSceneStep.CHOOSE_SERVER);
        var confirm = Click(game.Find<LoadingServerSelectBox>().NextButton);
        game.Relaunch();
        game.EnterTown();
        var gems = DataManager.Inst.GetCost(CostType.GEM_STONE);
        game.Quit();

        using (var store = new SqliteDatabase(Path.Combine(game.ProfileFolder, SqliteDatabase.FileName), create: false))
        using (var screen = new VirtualScreen())
        using (var program = ChildProcess.Game(screen.Display, "--profile", game.ProfileFolder))
        {
            Document Saved() =>
                new DocumentStore(store)
                    .GetAsync(CloudManager.Inst.GetPlayerPath(), CloudManager.Inst.currentUID)
                    .Result!;
            var timers = Saved()["_timerstats"];
            program.WaitUntil(() =>
            {
                // Clicked again on each try, until the stored online flag shows that the player is
                // in.
                screen.Do($"{guest} {confirm}");
                return Saved()["___isOnline"] is true;
            });
            // Changed timers show that the day away has been used up in the store; ending the
            // program sooner would prove nothing.
            program.WaitUntil(() => !Equals(Saved()["_timerstats"], timers));
            end(screen, program);
            Assert.Equal((0, ""), program.Finish());
        }

        game.Restart(away: DateTimeOffset.UtcNow - game.Clock.GetUtcNow());
        Assert.InRange(
            DataManager.Inst.GetCost(CostType.GEM_STONE),
            gems + ReconnectPanel.PickReward(1, 1).GemStones,
            int.MaxValue
        );
    }

    /// <summary>
    /// Game units grow upwards from the middle and window pixels downwards, so y is subtracted: 50
    /// units right and 100 up become 24 pixels right and 48 up.
    /// </summary>
    private static string Click(Box control)
    {
        var fromMiddle = (control.ScreenCenter - Screen.Portrait / 2) * WindowScale;
        return $"mousemove {VirtualScreen.Size / 2 + (int)fromMiddle.X} {VirtualScreen.Size / 2 - (int)fromMiddle.Y} click 1";
    }
}
