/*
 * Keeps waiting routines and delayed calls in two lists, walked in the order they were added.
 * Advance resumes due routines and then makes the calls that are due by game frames;
 * ResumeAfterStep resumes only routines waiting for a physics step. Callbacks may add or cancel
 * entries during a walk, so entries are blanked or left in place and swept out after it.
 */
namespace Emberdelve.Engine;

/// <summary>Resumes routines and makes delayed calls, each in the order in which they were asked for.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    /// <summary>The whole frames that cover a span: at least one, and no extra one for a rounding error.</summary>
    public static long FramesIn(float seconds) =>
        Math.Max(1, (long)Math.Ceiling((double)seconds * Time.FramesPerSecond - 0.001));

    public Routine Run(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        // Runs to the first wait at once, so work that ends without waiting is never listed.
        routine.ResumeIfDue(isAfterStep: false);
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// A delay of 0.1 s falls due 6 game frames on, and a delay of zero still waits one.
    /// </summary>
    public void After(Component owner, float seconds, Action call) =>
        calls.Add(new(owner, call, Runtime.Current.Clock.GameFrames + FramesIn(seconds)));

    public void Cancel(Component owner, Action? call)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            // Blanked, not removed, because a call may cancel others while Advance walks the list
            // by index.
            if (calls[i].Matches(owner, call))
                calls[i] = default;
        }
    }

    public bool IsPending(Component owner, Action call) => calls.Exists(pending => pending.Matches(owner, call));

    public void ResumeAfterStep() => ResumeRoutines(isAfterStep: true);

    public void Advance()
    {
        ResumeRoutines(isAfterStep: false);
        routines.RemoveAll(static routine => !routine.IsRunning);

        var now = Runtime.Current.Clock.GameFrames;
        for (var i = 0; i < calls.Count; i++)
        {
            var (owner, call, dueFrame) = calls[i];
            if (dueFrame > now)
                continue;
            // Blanked before it is made, so the call no longer counts as pending and can ask for
            // itself again.
            calls[i] = default;
            if (owner.Exists())
                Log.Guard(call, owner);
        }
        // Blanked entries have no owner, so this sweeps them out along with the calls of owners
        // that are gone.
        calls.RemoveAll(static pending => !pending.Owner.Exists());
    }

    private void ResumeRoutines(bool isAfterStep)
    {
        // Routines added during the walk have already run to their first wait, so they are left
        // for the next one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(isAfterStep);
    }

    private readonly record struct DelayedCall(Component? Owner, Action? Call, long DueFrame)
    {
        public bool Matches(Component owner, Action? call) => Owner == owner && (call is null || call == Call);
    }
}
