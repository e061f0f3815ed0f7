/*
 * Steps an iterator from one yielded wait to the next. The scheduler calls ResumeIfDue, and a
 * routine that is due moves on, stores the new wait and works out its due frame. It ends when the
 * iterator finishes or throws, when it is stopped, or when its owner's generation changes.
 */
namespace Emberdelve.Engine;

/// <summary>A resumable piece of work, started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int generation;
    private bool hasEnded;
    /// <summary>
    /// The default is a real-time wait due at frame 0, so the first resume runs straight to the
    /// first yield.
    /// </summary>
    private Wait wait;
    private long dueFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        generation = owner.RoutineGeneration;
        // A routine of an owner that is not shown is over before its first step.
        hasEnded = !owner.IsShown;
    }

    public bool IsRunning => !hasEnded && generation == owner.RoutineGeneration;

    public void Stop() => hasEnded = true;

    internal void ResumeIfDue(bool isAfterStep)
    {
        try
        {
            if (IsRunning && IsDue(isAfterStep))
                Advance();
        }
        catch (Exception exception)
        {
            hasEnded = true;
            Log.Exception(exception, owner);
        }
    }

    private bool IsDue(bool isAfterStep) =>
        wait.Kind switch
        {
            WaitKind.Step => isAfterStep,
            _ when isAfterStep => false,
            WaitKind.Seconds => Runtime.Current.Clock.GameFrames >= dueFrame,
            WaitKind.Condition => wait.Condition!(),
            _ => Runtime.Current.Clock.Frames >= dueFrame,
        };

    private void Advance()
    {
        if (!steps.MoveNext())
        {
            hasEnded = true;
            return;
        }
        wait = steps.Current;
        var clock = Runtime.Current.Clock;
        // Seconds count game frames, other kinds count all frames. A wait of no length still takes
        // one frame.
        dueFrame =
            (wait.Kind == WaitKind.Seconds ? clock.GameFrames : clock.Frames) + Scheduler.FramesIn(wait.Duration);
    }
}
