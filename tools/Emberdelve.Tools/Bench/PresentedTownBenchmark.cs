namespace Emberdelve.Tools;

/// <summary>The town as the window plays it; <c>./dev bench --only PresentedTown</c> measures it alone.</summary>
public sealed class PresentedTownBenchmark : PresentedBenchmark
{
    private const float WarmUpSeconds = 120;

    public override IEnumerable<Figure> Measure()
    {
        var town = Measured(() => GameDriver.InTown(), WarmUpSeconds);
        return
        [
            new("presented_town_times_real_time", town.TimesRealTime, AtLeast: 60),
            new("town_cpu_frame_p99_ms", town.P99),
            new("presented_town_bytes_per_frame", town.BytesPerFrame),
        ];
    }
}
