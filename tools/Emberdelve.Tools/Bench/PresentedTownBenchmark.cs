namespace Emberdelve.Tools;

/// <summary>The town as the window plays it.</summary>
public sealed class PresentedTownBenchmark : IBenchmark
{
    private const float WarmUpSeconds = 120;

    // Long enough to see several rounds begin, each on a map of its own.
    private const int SampleSeconds = 120;

    public IEnumerable<Figure> Measure()
    {
        var town = Presented.Measured(() => GameDriver.InTown(), WarmUpSeconds, SampleSeconds);
        return
        [
            new("presented_town_times_real_time", town.TimesRealTime, AtLeast: 60),
            new("town_cpu_frame_p99_ms", town.P99),
            new("presented_town_bytes_per_frame", town.BytesPerFrame),
        ];
    }
}
