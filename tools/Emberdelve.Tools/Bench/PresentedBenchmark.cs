using System.Diagnostics;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The heaviest fight and the town as the window plays them: presenting on, and each frame's draw list built as for
/// the painter. Only the graphics driver's work is left out; <see cref="DrawingBenchmark"/> reports it.
/// </summary>
public sealed class PresentedBenchmark : IBenchmark
{
    private const float FightWarmUpSeconds = 30;
    private const float TownWarmUpSeconds = 120;
    private const int SampleSeconds = 20;
    private const double Percentile = 0.99;

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        var fight = Measured(() => FightBenchmark.HeaviestFight().Game, FightWarmUpSeconds);
        var town = Measured(() => GameDriver.InTown(), TownWarmUpSeconds);
        return
        [
            new("presented_fight_times_real_time", fight.TimesRealTime, AtLeast: 8),
            new("fight_cpu_frame_p50_ms", fight.Median),
            new("fight_cpu_frame_p99_ms", fight.P99, AtMost: 4),
            new("presented_fight_bytes_per_frame", fight.BytesPerFrame),
            new("presented_town_times_real_time", town.TimesRealTime, AtLeast: 60),
            new("town_cpu_frame_p99_ms", town.P99),
            new("presented_town_bytes_per_frame", town.BytesPerFrame),
        ];
    }

    private static (double TimesRealTime, double Median, double P99, double BytesPerFrame) Measured(
        Func<GameDriver> start,
        float warmUpSeconds
    )
    {
        using var game = start();
        var (queue, list) = (new RenderQueue(), new DrawList { PixelsPerUnit = GameWindow.UsualScale });
        for (var i = 0L; i < (long)(warmUpSeconds * Time.FramesPerSecond); i++)
            Frame();

        var frames = new double[SampleSeconds * Time.FramesPerSecond];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var whole = Stopwatch.StartNew();
        for (var i = 0; i < frames.Length; i++)
        {
            var began = Stopwatch.GetTimestamp();
            Frame();
            frames[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        var seconds = whole.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(frames);
        return (
            SampleSeconds / seconds,
            frames[frames.Length / 2],
            frames[(int)(Percentile * (frames.Length - 1))],
            (double)bytes / frames.Length
        );

        void Frame()
        {
            game.Frame();
            queue.DrawFrame(list);
        }
    }
}
