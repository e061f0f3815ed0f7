using System.Diagnostics;

namespace Emberdelve.Tools;

/// <summary>How fast and how frugally the town's rules run, with nothing presented.</summary>
public sealed class TownBenchmark : IBenchmark
{
    private const float WarmUpSeconds = 600;
    private const int SampleSeconds = 300;

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: false, null);
        using var game = GameDriver.InTown();
        game.Play(WarmUpSeconds);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        game.Play(SampleSeconds);
        var seconds = watch.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return new("town_simulation_times_real_time", SampleSeconds / seconds, AtLeast: 100);
        yield return new(
            "town_simulation_bytes_per_frame",
            (double)bytes / (SampleSeconds * Time.FramesPerSecond),
            AtMost: 2048
        );
    }
}
