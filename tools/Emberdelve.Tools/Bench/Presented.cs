using System.Diagnostics;
using System.Runtime;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A game played as the window's loop plays it: each frame's update and its picture painted by the window's own
/// painter and renderer, down to every GL call, against <see cref="RecordingGl"/>; and every ten seconds the C heaps
/// trimmed, as the loop does while it waits. Each frame's sound is mixed on a thread of its own, as the audio device's
/// thread mixes it. Once <see cref="StoreWorksAside"/> is called, the store carries out the game's requests between
/// frames, as the player's store does on a thread of its own. Left out are only what the GL driver does
/// with those calls, showing the frame, the window's events, and the store's own work.
/// </summary>
/// <remarks>
/// The window is taken to keep its back buffer, as one shown in parts on X with software GL does: frames are then
/// drawn only where they changed, which costs the comparison of each list with the last.
/// </remarks>
public sealed class Presented
{
    /// <summary>Set to anything, it prints how a frame's time and allocations part between its steps.</summary>
    public const string PartsVariable = "EMBERDELVE_BENCH_PARTS";

    public const string LeftOut =
        "the GL driver's work on the calls, showing the frame, the window's events, the sound, which the audio "
        + "device's own thread mixes, and the store's work on a request, which the player's store does on a thread of "
        + "its own";

    private readonly GameDriver game;
    private readonly FramePainter painter = new(RecordingGl.Gl) { KeepsBackBuffer = true };
    private readonly Mixer mixer;
    private readonly float[] sound = new float[Sound.SampleRate / Time.FramesPerSecond * Sound.Channels];
    private long framesToMix;

    // As often as the loop trims the C heaps.
    private const int FramesBetweenTrims = 10 * Time.FramesPerSecond;
    private int framesSinceTrim;

    /// <param name="game">A game started with presenting on.</param>
    public Presented(GameDriver game)
    {
        this.game = game;
        mixer = Runtime.System<Mixer>();
        mixer.HasOutput = true;
        new Thread(MixWhenWanted) { IsBackground = true, Name = "Presented sound" }.Start();
    }

    // As the audio device's thread does, this one wakes on its own and mixes what has come due since it last did: here,
    // a frame's samples for every frame played, so the main thread never waits on it, nor it on the main thread.
    private void MixWhenWanted()
    {
        long mixed = 0;
        while (true)
        {
            for (var due = Volatile.Read(ref framesToMix); mixed < due; mixed++)
                mixer.Mix(sound);
            Thread.Sleep(1);
        }
    }

    private void MixFrame() => Volatile.Write(ref framesToMix, framesToMix + 1);

    /// <summary>What one frame cost the main thread, and what it drew.</summary>
    public readonly record struct Cost(
        double CpuMilliseconds,
        double WallMilliseconds,
        double UpdateMilliseconds,
        double SoundMilliseconds,
        double PaintMilliseconds,
        double PauseMilliseconds,
        long Bytes,
        int Collections,
        int PicturesMade,
        int DrawCalls,
        int TextureBinds,
        int Quads,
        double TrimCpuMilliseconds,
        long MethodsCompiled,
        double CompilingMilliseconds,
        long MethodsCompiledHere
    )
    {
        /// <summary>The thread's time for the frame and for the trim that the wait before it made, if any.</summary>
        public double AllCpuMilliseconds => CpuMilliseconds + TrimCpuMilliseconds;

        /// <summary>
        /// The frame's collector pauses in the thread's own time: their length on the wall, by the share of the wall
        /// that the thread had in this frame. Another program that takes the core during a pause lengthens it on the
        /// wall alone.
        /// </summary>
        public double PauseCpuMilliseconds =>
            WallMilliseconds > 0 ? PauseMilliseconds * Math.Min(1, CpuMilliseconds / WallMilliseconds) : 0;
    }

    /// <summary>The painter, whose renderer tells what it kept and drew in parts.</summary>
    public FramePainter Painter => painter;

    /// <summary>
    /// From now on the store carries out the game's requests between frames, as the player's store does on a thread of
    /// its own while the game plays on; the game hears each answer at the start of the frame after it asked.
    /// </summary>
    public void StoreWorksAside() => game.Cloud.Holds = static _ => true;

    public Cost[] Play(int frames)
    {
        // Made where the collector does not copy it, so that the figures' own keeping does not lengthen its pauses.
        var costs = GC.AllocateArray<Cost>(frames, pinned: true);
        for (var i = 0; i < frames; i++)
            costs[i] = Frame();
        return costs;
    }

    /// <summary>Plays frames no faster than the window shows them, each begun a frame's time after the last.</summary>
    public void PlayPaced(int frames)
    {
        var began = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            Frame();
            WaitForFrame(began, i + 1);
        }
    }

    private static void WaitForFrame(long began, long framesPlayed)
    {
        var due = TimeSpan.FromSeconds((double)framesPlayed / Time.FramesPerSecond) - Stopwatch.GetElapsedTime(began);
        if (due > TimeSpan.Zero)
            Thread.Sleep(due);
    }

    public Cost Frame()
    {
        // Between frames, as a store on a thread of its own works while the game waits for the next.
        game.Cloud.CarryOutHeld();
        // The loop trims while it waits for the frame, so that the frame is not made longer.
        var trim = 0.0;
        if (++framesSinceTrim >= FramesBetweenTrims)
        {
            framesSinceTrim = 0;
            var trimBegan = ThreadClock.Nanoseconds();
            NativeHeap.Trim();
            trim = (ThreadClock.Nanoseconds() - trimBegan) / 1e6;
        }
        var (calls, binds) = RecordingGl.Counts();
        var (bytes, collections, pause) = (
            GC.GetAllocatedBytesForCurrentThread(),
            Collections(),
            GC.GetTotalPauseDuration()
        );
        var pictures = Sprite.PicturesMadeOnThisThread;
        var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var compiledHere = JitInfo.GetCompiledMethodCount(currentThread: true);
        var cpu = ThreadClock.Nanoseconds();
        var began = Stopwatch.GetTimestamp();

        game.Frame();
        var updated = Stopwatch.GetTimestamp();
        MixFrame();
        var mixed = Stopwatch.GetTimestamp();
        Paint();
        var painted = Stopwatch.GetTimestamp();

        var cpuTaken = (ThreadClock.Nanoseconds() - cpu) / 1e6;
        var (nowCalls, nowBinds) = RecordingGl.Counts();
        return new(
            cpuTaken,
            Stopwatch.GetElapsedTime(began, painted).TotalMilliseconds,
            Stopwatch.GetElapsedTime(began, updated).TotalMilliseconds,
            Stopwatch.GetElapsedTime(updated, mixed).TotalMilliseconds,
            Stopwatch.GetElapsedTime(mixed, painted).TotalMilliseconds,
            (GC.GetTotalPauseDuration() - pause).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            Collections() - collections,
            Sprite.PicturesMadeOnThisThread - pictures,
            (int)(nowCalls - calls),
            (int)(nowBinds - binds),
            painter.List.DrawnQuads,
            trim,
            JitInfo.GetCompiledMethodCount() - compiled,
            (JitInfo.GetCompilationTime() - compiling).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true) - compiledHere
        );
    }

    /// <summary>What the loop does after the updates of a turn: the sound, and the picture.</summary>
    public void MixAndPaint()
    {
        MixFrame();
        Paint();
    }

    private long pacedSince = -1;
    private long pacedFrames;

    /// <summary>
    /// <see cref="MixAndPaint"/>, and then a wait until the next frame is due, so that from its first call on the game
    /// plays no faster than the window shows it.
    /// </summary>
    public void MixPaintAndWait()
    {
        MixAndPaint();
        if (pacedSince < 0)
            pacedSince = Stopwatch.GetTimestamp();
        WaitForFrame(pacedSince, ++pacedFrames);
    }

    private void Paint()
    {
        // The window's size for the screen, on a display of the usual density.
        var pixels = new Letterbox(Vector2.Round(Screen.Size * GameWindow.UsualScale), Screen.Size);
        painter.Paint(pixels, mayKeepLastFrame: true);
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>The share of a sorted list at which a percentile lies.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }

    /// <summary>
    /// Prints, for each run of so many frames, the mean and the slowest frame and how many methods the runtime compiled
    /// meanwhile on any thread: while hot code is compiled again, better, frames cost more than they later do.
    /// </summary>
    public static void PrintWindows(string name, IReadOnlyList<Cost> costs, int frames, TextWriter to)
    {
        to.WriteLine(
            $"{name}, by {frames} frames (mean and slowest frame in ms of the thread, ms on the wall, methods "
                + "compiled and ms spent compiling on any thread):"
        );
        foreach (var (index, window) in costs.Chunk(frames).Index())
            to.WriteLine(
                $"  {index * frames, 5}: {window.Average(c => c.CpuMilliseconds):0.000} "
                    + $"{window.Max(c => c.CpuMilliseconds):0.000} {window.Sum(c => c.WallMilliseconds):0} "
                    + $"{window.Sum(c => c.MethodsCompiled)} {window.Sum(c => c.CompilingMilliseconds):0}"
            );
    }

    /// <summary>Prints where the frames' time went, and the slowest of them with what happened in each.</summary>
    public static void PrintParts(string name, IReadOnlyList<Cost> costs, TextWriter to)
    {
        to.WriteLine(
            $"{name}: {costs.Count} frames; a frame's mean: {costs.Average(c => c.CpuMilliseconds):0.000} ms of the "
                + $"thread, {costs.Average(c => c.WallMilliseconds):0.000} ms on the wall (update "
                + $"{costs.Average(c => c.UpdateMilliseconds):0.000}, sound {costs.Average(c => c.SoundMilliseconds):0.000}, "
                + $"paint {costs.Average(c => c.PaintMilliseconds):0.000}), {costs.Average(c => c.Bytes):0} B, "
                + $"{costs.Average(c => c.DrawCalls):0.0} draw calls, {costs.Average(c => c.TextureBinds):0.0} binds, "
                + $"{costs.Average(c => c.Quads):0} quads; left out: {LeftOut}"
        );
        var bySpeed = costs.Index().OrderBy(frame => frame.Item.CpuMilliseconds).ToList();
        foreach (var (index, cost) in bySpeed.TakeLast(Math.Max(1, costs.Count / 100)).Reverse())
            to.WriteLine(
                $"  frame {index}: {cost.CpuMilliseconds:0.00} ms of the thread, {cost.WallMilliseconds:0.00} ms "
                    + $"(update {cost.UpdateMilliseconds:0.00}, paint {cost.PaintMilliseconds:0.00}), {cost.Bytes} B, "
                    + $"{cost.Quads} quads, {cost.DrawCalls} draw calls"
                    + (
                        cost.Collections > 0
                            ? $", {cost.Collections} collections ({cost.PauseMilliseconds:0.0} ms)"
                            : ""
                    )
                    + (cost.PicturesMade > 0 ? $", {cost.PicturesMade} pictures made" : "")
            );
    }
}
