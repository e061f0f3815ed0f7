using System.Diagnostics;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A game as the window plays it: presenting on, each frame's draw list built as for the painter, and held against
/// the last frame's to see whether it needs drawing. Only the graphics driver's work is left out;
/// <see cref="DrawingBenchmark"/> reports it.
/// </summary>
public static class Presented
{
    /// <summary>Set to anything, it prints how a frame's time and allocations part between its steps.</summary>
    public const string PartsVariable = "EMBERDELVE_BENCH_PARTS";

    private const double Percentile = 0.99;

    public static (double TimesRealTime, double Median, double P99, double BytesPerFrame) Measured(
        Func<GameDriver> start,
        float warmUpSeconds,
        int sampleSeconds
    )
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = start();
        var queue = new RenderQueue();
        var (list, shown) = (NewList(), NewList());
        for (var i = 0L; i < (long)(warmUpSeconds * Time.FramesPerSecond); i++)
            Frame(null);

        var frames = new double[sampleSeconds * Time.FramesPerSecond];
        var parts = Environment.GetEnvironmentVariable(PartsVariable) is { Length: > 0 } ? new Parts() : null;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var whole = Stopwatch.StartNew();
        for (var i = 0; i < frames.Length; i++)
        {
            var began = Stopwatch.GetTimestamp();
            Frame(parts);
            frames[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        var seconds = whole.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        parts?.Print(frames.Length);
        Array.Sort(frames);
        return (
            sampleSeconds / seconds,
            frames[frames.Length / 2],
            frames[(int)(Percentile * (frames.Length - 1))],
            (double)bytes / frames.Length
        );

        void Frame(Parts? parts)
        {
            game.Frame();
            parts?.Mark(0, list);
            (list, shown) = (shown, list);
            queue.DrawFrame(list);
            parts?.Mark(1, list);
            // The painter's test of whether the frame can be left as the last one.
            _ = list.ShowsTheSameAs(shown);
            parts?.Mark(2, list);
        }
    }

    private static DrawList NewList() => new() { PixelsPerUnit = GameWindow.UsualScale };

    private sealed class Parts
    {
        private const double Slowest = 0.01;
        private readonly long cpuBegan = ThreadClock.Nanoseconds();

        private static readonly string[] Names = ["update", "draw_list", "sameness"];
        private readonly long[] ticks = new long[Names.Length];
        private readonly long[] bytes = new long[Names.Length];
        private readonly List<Moment> moments = [];
        private readonly long[] frameTicks = new long[Names.Length];
        private long lastTick = Stopwatch.GetTimestamp();
        private long lastBytes = GC.GetAllocatedBytesForCurrentThread();
        private long frameBegan = GC.GetAllocatedBytesForCurrentThread();
        private int collections = Collections();
        private int pictures = Sprite.PicturesMade;
        private long frameCpuBegan = ThreadClock.Nanoseconds();

        /// <summary>What one frame cost and what happened in it.</summary>
        private readonly record struct Moment(
            int Frame,
            double Update,
            double DrawList,
            long Bytes,
            int Collections,
            int Pictures,
            int Quads,
            double Cpu
        )
        {
            public double Milliseconds => Update + DrawList;
        }

        public void Mark(int part, DrawList list)
        {
            var (tick, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            ticks[part] += tick - lastTick;
            frameTicks[part] += tick - lastTick;
            bytes[part] += allocated - lastBytes;
            if (part == Names.Length - 1)
                EndFrame(allocated, list);
            (lastTick, lastBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            if (part == Names.Length - 1)
                frameBegan = lastBytes;
        }

        private void EndFrame(long allocated, DrawList list)
        {
            var (nowCollections, nowPictures) = (Collections(), Sprite.PicturesMade);
            moments.Add(
                new(
                    moments.Count,
                    Stopwatch.GetElapsedTime(0, frameTicks[0]).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(0, frameTicks[1] + frameTicks[2]).TotalMilliseconds,
                    allocated - frameBegan,
                    nowCollections - collections,
                    nowPictures - pictures,
                    list.DrawnQuads,
                    (ThreadClock.Nanoseconds() - frameCpuBegan) / 1e6
                )
            );
            (collections, pictures, frameCpuBegan) = (nowCollections, nowPictures, ThreadClock.Nanoseconds());
            Array.Clear(frameTicks);
        }

        private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

        public void Print(int frames)
        {
            // The thread's own time, which other programs on a busy machine move less than the clock on the wall.
            if (cpuBegan >= 0)
                Console.Error.WriteLine(
                    $"  cpu: {(ThreadClock.Nanoseconds() - cpuBegan) / 1e6 / frames:0.000} ms a frame"
                );
            for (var i = 0; i < Names.Length; i++)
                Console.Error.WriteLine(
                    $"  {Names[i]}: {Stopwatch.GetElapsedTime(0, ticks[i]).TotalMilliseconds / frames:0.000} ms, "
                        + $"{(double)bytes[i] / frames:0} B a frame"
                );
            var frameBytes = moments.Select(moment => moment.Bytes).Order().ToList();
            var heaviest = frameBytes.Count / 100;
            Console.Error.WriteLine(
                $"  bytes a frame: median {frameBytes[frameBytes.Count / 2]}, "
                    + $"mean of all but the heaviest 1 % {frameBytes.Take(frameBytes.Count - heaviest).Average():0}, "
                    + $"heaviest {string.Join(' ', frameBytes.TakeLast(5))}"
            );
            PrintSlowest();
        }

        /// <summary>
        /// The frames that took the thread longest beside the middle half, and each of them with what happened in it.
        /// The thread's time, not the wall's, so that other programs do not choose which frames these are.
        /// </summary>
        private void PrintSlowest()
        {
            var bySpeed = moments.OrderBy(moment => moment.Cpu).ToList();
            var slowest = bySpeed.TakeLast(Math.Max(1, (int)(Slowest * bySpeed.Count))).ToList();
            var middle = bySpeed.Skip(bySpeed.Count / 4).Take(bySpeed.Count / 2).ToList();
            Console.Error.WriteLine($"  {Describe("middle half", middle)}");
            Console.Error.WriteLine($"  {Describe("slowest 1 %", slowest)}");
            foreach (var moment in slowest.OrderByDescending(moment => moment.Cpu))
                Console.Error.WriteLine(
                    $"    frame {moment.Frame}: {moment.Cpu:0.00} ms of the thread, {moment.Milliseconds:0.00} ms "
                        + $"(update {moment.Update:0.00}, "
                        + $"draw list {moment.DrawList:0.00}), {moment.Bytes} B, {moment.Quads} quads"
                        + (moment.Collections > 0 ? $", {moment.Collections} collections" : "")
                        + (moment.Pictures > 0 ? $", {moment.Pictures} pictures made" : "")
                );
        }

        private static string Describe(string name, List<Moment> some) =>
            $"{name}: {some.Count} frames, {some.Average(m => m.Cpu):0.00} ms of the thread, "
            + $"{some.Average(m => m.Milliseconds):0.00} ms "
            + $"(update {some.Average(m => m.Update):0.00}, draw list {some.Average(m => m.DrawList):0.00}), "
            + $"{some.Average(m => m.Bytes):0} B, {some.Average(m => m.Quads):0} quads, "
            + $"{some.Count(m => m.Collections > 0)} with a collection, {some.Count(m => m.Pictures > 0)} making pictures";
    }
}
