namespace Emberdelve.Tools;

/// <summary>The heaviest fight as the window plays it; <c>./dev bench --only PresentedFight</c> measures it alone.</summary>
public sealed class PresentedFightBenchmark : PresentedBenchmark
{
    private const float WarmUpSeconds = 30;

    public override IEnumerable<Figure> Measure()
    {
        var fight = Measured(() => FightBenchmark.HeaviestFight().Game, WarmUpSeconds);
        return
        [
            new("presented_fight_times_real_time", fight.TimesRealTime, AtLeast: 8),
            new("fight_cpu_frame_p50_ms", fight.Median),
            new("fight_cpu_frame_p99_ms", fight.P99, AtMost: 4),
            new("presented_fight_bytes_per_frame", fight.BytesPerFrame),
        ];
    }
}
