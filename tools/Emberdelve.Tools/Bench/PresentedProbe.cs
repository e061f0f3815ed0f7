using System.Diagnostics;
using System.Runtime;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// The heaviest fight, or the town, as the window plays it, in a process of its own, so that the sprite atlas starts
/// empty as it does for a player. Prints its figures as lines of <c>name value</c>.
/// </summary>
internal static class PresentedProbe
{
    /// <summary>Every figure of a fight is read at the same moment of it: from 30 to 50 seconds in.</summary>
    public const int MeasuredFromSecond = 30;
    public const int MeasuredToSecond = 50;

    // Hitches are looked for over the first minute of the fight, after its first frame.
    private const int HitchSeconds = 60;
    private const double Percentile = 0.99;

    // While the runtime compiles the fight's hot code again, the fight's first frames are looked at by windows.
    private const int WarmUpWindowFrames = 100;
    private const int WarmUpWindows = 15;

    private const float TownWarmUpSeconds = 120;

    // The warm-up's last seconds are played at the window's pace. The runtime moves hot code to its best compilation
    // by the clock on the wall (it counts calls only once no new method has been compiled for a moment, then compiles
    // in the background), so a warm-up played as fast as the thread allows ends with code that a player's town, two
    // minutes in, no longer runs.
    private const int TownPacedWarmUpSeconds = 10;

    // Long enough to see several rounds begin, each on a map of its own.
    private const int TownSampleSeconds = 120;

    public static void Fight(int minions)
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        GameDriver.HandlesMemoryAsTheProgram = true;
        Presented? presented = null;
        // The town and the loading cover are shown as well, so that whatever they make ready for the fight counts. The
        // cover is played at the window's pace, as it lasts its seconds on the wall for a player: meanwhile the runtime
        // compiles anew, in the background, the code that the start and the town made hot. Played as fast as the
        // thread allows, the start, the town and the cover took only a few seconds on the wall, and the fight's first
        // thousand frames then waited for that work, on code not yet at its best; and the code that the town and the
        // fight share took its final form from the fight's first seconds, where a player's takes it from the town and
        // the cover.
        using var arena = FightBenchmark.HeaviestFight(
            minions,
            beforeFight: game =>
            {
                presented = new Presented(game);
                game.BetweenFrames = presented.MixPaintAndWait;
                // The program gets every sound ready at its start, so a fight's are there before the fight is.
                Sounds.Prepare().Wait();
                WaitForAnAnswer();
            }
        );
        arena.Game.BetweenFrames = null;
        presented!.StoreWorksAside();
        var compiledBefore = JitInfo.GetCompiledMethodCount();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var first = presented.Frame();
        var frames = presented.Play(HitchSeconds * Time.FramesPerSecond);
        var measured = frames[
            (MeasuredFromSecond * Time.FramesPerSecond - 1)..(MeasuredToSecond * Time.FramesPerSecond - 1)
        ];
        if (Environment.GetEnvironmentVariable(Presented.PartsVariable) is { Length: > 0 })
        {
            Presented.PrintParts(
                $"seconds {MeasuredFromSecond}-{MeasuredToSecond} of the fight",
                measured,
                Console.Error
            );
            Presented.PrintParts($"the first {HitchSeconds} seconds", frames, Console.Error);
            Presented.PrintWindows(
                $"the fight's first frames, after {compiledBefore} methods compiled in the {sinceStart.TotalSeconds:0.0} s before them",
                [first, .. frames[..(WarmUpWindows * WarmUpWindowFrames - 1)]],
                WarmUpWindowFrames,
                Console.Error
            );
        }

        Print("first_fight_frame_cpu_ms", first.CpuMilliseconds);
        Print("first_fight_frame_wall_ms", first.WallMilliseconds);
        Print("pictures_made_in_fight", first.PicturesMade + frames.Sum(frame => frame.PicturesMade));
        // Code that was not compiled ahead, nor yet by the runtime's own threads, compiled in a frame of play.
        Print(
            "fight_methods_compiled_on_main_thread",
            first.MethodsCompiledHere + frames.Sum(frame => frame.MethodsCompiledHere)
        );
        Print(
            "presented_fight_times_real_time",
            (MeasuredToSecond - MeasuredFromSecond) / (measured.Sum(frame => frame.AllCpuMilliseconds) / 1000)
        );
        Print("fight_frame_cpu_p50_ms", Presented.Percentile(measured.Select(frame => frame.CpuMilliseconds), 0.5));
        Print(
            "fight_frame_cpu_p99_ms",
            Presented.Percentile(measured.Select(frame => frame.CpuMilliseconds), Percentile)
        );
        Print(
            "fight_frame_wall_p99_ms",
            Presented.Percentile(measured.Select(frame => frame.WallMilliseconds), Percentile)
        );
        Print("presented_fight_bytes_per_frame", measured.Average(frame => (double)frame.Bytes));
        Print("gl_draw_calls", measured.Max(frame => frame.DrawCalls));
        Print("texture_binds", measured.Max(frame => frame.TextureBinds));
        Print("fight_quads", measured.Max(frame => frame.Quads));
        var median = Presented.Percentile(frames.Select(frame => frame.CpuMilliseconds), 0.5);
        Print("slowest_fight_frame_over_median", frames.Max(frame => frame.CpuMilliseconds) / median);
        Print("fight_gc_pause_max_ms", frames.Max(frame => frame.PauseCpuMilliseconds));
        Print("fight_gc_pause_wall_max_ms", frames.Max(frame => frame.PauseMilliseconds));
        // What holding the fight's art costs: the sprite pages it ends with, and the process's highest memory.
        Print("fight_sprite_pages", Atlas.Sprites.Pages);
        Print("fight_sprite_pages_cleared", Atlas.Sprites.PagesCleared);
        Print("fight_peak_resident_megabytes", SoakProbe.PeakResident() / (1024.0 * 1024));
    }

    /// <summary>
    /// The player's store answers from a thread of its own, so the program's client has waited for an answer ever since
    /// the sign-in; the store of this run answers at once until the fight begins, and the fight's first request would
    /// otherwise prepare the client's way of waiting in a frame of play. One request that waits is made here, on a
    /// client of its own; its answer is heard in the next frame, as the player's are.
    /// </summary>
    private static void WaitForAnAnswer()
    {
        var store = new AnsweredLater();
        _ = new CloudClient(store, TimeProvider.System).PingAsync();
        store.Answer();
    }

    public static void Town()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        GameDriver.HandlesMemoryAsTheProgram = true;
        using var game = GameDriver.InTown();
        Sounds.Prepare().Wait();
        var presented = new Presented(game);
        presented.StoreWorksAside();
        presented.Play((int)((TownWarmUpSeconds - TownPacedWarmUpSeconds) * Time.FramesPerSecond));
        presented.PlayPaced(TownPacedWarmUpSeconds * Time.FramesPerSecond);
        var frames = presented.Play(TownSampleSeconds * Time.FramesPerSecond);
        if (Environment.GetEnvironmentVariable(Presented.PartsVariable) is { Length: > 0 })
            Presented.PrintParts("the town", frames, Console.Error);
        Print(
            "presented_town_times_real_time",
            TownSampleSeconds / (frames.Sum(frame => frame.AllCpuMilliseconds) / 1000)
        );
        Print("town_frame_cpu_p99_ms", Presented.Percentile(frames.Select(frame => frame.CpuMilliseconds), Percentile));
        Print(
            "town_frame_wall_p99_ms",
            Presented.Percentile(frames.Select(frame => frame.WallMilliseconds), Percentile)
        );
        Print("presented_town_bytes_per_frame", frames.Average(frame => (double)frame.Bytes));
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value}"));
}
