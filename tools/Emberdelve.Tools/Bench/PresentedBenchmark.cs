/*
 * Plays a scene frame by frame on the calling thread, as fast as it will go, and times it. Derived
 * benchmarks pass Measured a way to start their game and turn its four results into figures in
 * Measure. Warm-up and sampled frames run through the same local Frame, which updates the game and
 * then fills one reused draw list.
 */
using System.Diagnostics;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A scene as the window plays it: presenting on, and each frame's draw list built as for the painter. Only the
/// graphics driver's work is left out; <see cref="DrawingBenchmark"/> reports it.
/// </summary>
public abstract class PresentedBenchmark : IBenchmark
{
    private const int SampleSeconds = 20;
    private const double Percentile = 0.99;

    public abstract IEnumerable<Figure> Measure();

    protected static (double TimesRealTime, double Median, double P99, double BytesPerFrame) Measured(
        Func<GameDriver> start,
        float warmUpSeconds
    )
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = start();
        var (queue, list) = (new RenderQueue(), new DrawList { PixelsPerUnit = GameWindow.UsualScale });
        for (var i = 0L; i < (long)(warmUpSeconds * Time.FramesPerSecond); i++)
            Frame();

        var frames = new double[SampleSeconds * Time.FramesPerSecond];
        // Read after the frames array is allocated, so that array stays out of the bytes per
        // frame; allocations of other threads are not counted.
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
        // Twenty seconds of play done in 2 s give 10 times real time. The percentile's index is
        // rounded down: of 1,000 sorted frames, index 989.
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
