namespace Emberdelve.Tools;

/// <summary>The heaviest fight as the window plays it.</summary>
public sealed class PresentedFightBenchmark : IBenchmark
{
    private const float WarmUpSeconds = 30;
    private const int SampleSeconds = 20;

    public IEnumerable<Figure> Measure()
    {
        var fight = Presented.Measured(() => FightBenchmark.HeaviestFight().Game, WarmUpSeconds, SampleSeconds);
        return
        [
            new("presented_fight_times_real_time", fight.TimesRealTime, AtLeast: 8),
            new("fight_cpu_frame_p50_ms", fight.Median),
            new("fight_cpu_frame_p99_ms", fight.P99, AtMost: 4),
            new("presented_fight_bytes_per_frame", fight.BytesPerFrame),
        ];
    }
}
