namespace Emberdelve.Desktop;

/// <summary>
/// Runs the current runtime in a window: events, updates, and a picture if anyone can see it. Its sound is mixed on the
/// audio device's own thread.
/// </summary>
/// <param name="pace">The clock that says when updates are due; the system's, but for a probe that needs a turn to be
/// one update however busy the machine is.</param>
public sealed class GameLoop(GameWindow window, FramePainter painter, Action update, TimeProvider? pace = null)
    : IDisposable
{
    private readonly EventPump events = new(window);
    private readonly AudioOutput audio = new(Runtime.System<Mixer>());
    private readonly FramePacer pacer = new(pace ?? TimeProvider.System);
    private Vector2 fittedScreen = Screen.Portrait;

    // Often enough that the memory the driver frees on one screen never piles up before the next.
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(10);

    // A trim takes 1-4 ms. It waits for a frame that leaves it this much of its time, and only so long for one.
    private static readonly TimeSpan TrimRoom = TimeSpan.FromMilliseconds(8);
    private static readonly TimeSpan TrimAtTheLatest = 3 * TrimEvery;
    private long lastTrim = TimeProvider.System.GetTimestamp();

    // When the last turn stopped waiting: from then to the next wait is that frame's work, whether its updates ran
    // inside the turn or, as a driver runs them, between turns.
    private long awoke;
    private TimeSpan slowestFrame;

    /// <summary>How long the C heap has taken to give freed memory back, in all.</summary>
    public TimeSpan TrimmingTime { get; private set; }

    /// <summary>The longest a frame has worked since the last call, from the end of one wait to the start of the next.</summary>
    public TimeSpan TakeSlowestFrame()
    {
        var slowest = slowestFrame;
        slowestFrame = TimeSpan.Zero;
        return slowest;
    }

    /// <summary>Waits until an update is due and runs one frame.</summary>
    public void Turn()
    {
        if (awoke != 0 && TimeProvider.System.GetElapsedTime(awoke) is var worked && worked > slowestFrame)
            slowestFrame = worked;
        var wait = pacer.UntilNext;
        var trim = TrimWhileWaiting(wait);
        if (pacer.UntilNext is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
        awoke = TimeProvider.System.GetTimestamp();
        // A trim that ran past the moment when the frame was due made it late, and that counts as the frame's work.
        if (trim - (wait.Ticks > 0 ? wait : TimeSpan.Zero) is { Ticks: > 0 } late)
            awoke -= (long)(late.TotalSeconds * TimeProvider.System.TimestampFrequency);

        events.Pump();
        if (pacer.TakeSleep() is { } lastFrame)
            Runtime.Current.ReportSleep(lastFrame);
        var updates = pacer.TakeUpdates();
        // A turn that has fallen behind runs several updates before it draws.
        Atlas.Sprites.CountsFramesDrawn = true;
        for (var i = 0; i < updates; i++)
            update();

        if (fittedScreen != Screen.Size)
            window.FitTo(fittedScreen = Screen.Size);
        // A still screen is left as it is: presenting the same picture again would only fill its pixels anew.
        // Damage waits for a turn that paints, so that a resize seen on a turn without an update is not lost.
        if (updates == 0 || !window.CanBeSeen)
            return;
        var isDamaged = events.TakeDamage() | window.TakeNewBackBuffer();
        if (
            painter.Paint(window.Pixels, mayKeepLastFrame: !isDamaged)
            && !window.Present(isDamaged ? null : painter.Renderer.Changed)
        )
            painter.Renderer.ForgetWindow();
    }

    /// <summary>
    /// In the time before the next update, while the main thread would sleep and the driver's threads rest: none of
    /// them then waits on its heap, and the frame's own work is not made longer.
    /// </summary>
    /// <returns>How long it took; zero if it was not yet time.</returns>
    private TimeSpan TrimWhileWaiting(TimeSpan wait)
    {
        var since = TimeProvider.System.GetElapsedTime(lastTrim);
        if (since < TrimEvery || (wait < TrimRoom && since < TrimAtTheLatest))
            return TimeSpan.Zero;
        var start = TimeProvider.System.GetTimestamp();
        NativeHeap.Trim();
        lastTrim = TimeProvider.System.GetTimestamp();
        var took = TimeProvider.System.GetElapsedTime(start, lastTrim);
        TrimmingTime += took;
        return took;
    }

    public void Dispose() => audio.Dispose();
}
