namespace Emberdelve.Engine;

public abstract partial class Component
{
    /// <summary>A routine is alive only while it carries its owner's current generation.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs a routine up to its first wait, and on from there until it ends or the node is hidden.</summary>
    /// <remarks>On a hidden node the routine does not start.</remarks>
    public Routine Run(IEnumerator<Wait> steps) => Runtime.Current.Scheduler.Run(this, steps);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls back after a span of game time, even if the node is hidden by then.</summary>
    public void After(float seconds, Action call) => Runtime.Current.Scheduler.After(this, seconds, call);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelDelayed(Action? call = null) => Runtime.Current.Scheduler.Cancel(this, call);

    public bool IsDelayed(Action call) => Runtime.Current.Scheduler.IsPending(this, call);
}
