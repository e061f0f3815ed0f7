/*
 * Plays the town with presentation off and takes two figures from one sample: game seconds passed
 * per second of the thread's CPU time, and bytes allocated per frame.
 */
namespace Emberdelve.Tools;

/// <summary>How fast, in the main thread's own time, and how frugally the town's rules run, with nothing presented.</summary>
public sealed class TownBenchmark : IBenchmark
{
    private const float WarmUpSeconds = 600;
    private const int SampleSeconds = 300;

    public IEnumerable<Figure> Measure()
    {
        // These defaults are static and outlive this method; DevCommand.Run puts the earlier ones
        // back.
        GameDriver.Defaults = (IsPresenting: false, null);
        using var game = GameDriver.InTown();
        game.Play(WarmUpSeconds);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = ThreadClock.Nanoseconds();
        game.Play(SampleSeconds);
        var seconds = (ThreadClock.Nanoseconds() - cpu) / 1e9;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // 300 game seconds played in 3 CPU seconds give 100, the lowest passing figure.
        yield return new("town_simulation_times_real_time", SampleSeconds / seconds, AtLeast: 100);
        yield return new(
            "town_simulation_bytes_per_frame",
            (double)bytes / (SampleSeconds * Time.FramesPerSecond),
            AtMost: 2048
        );
    }
}
