namespace Emberdelve.Engine;

/// <summary>Counts frames and physics steps in whole ticks, so that neither drifts over hours of play.</summary>
internal sealed class FrameClock
{
    // A tick is 1/300 s, which divides both a frame and a step.
    private const int TicksPerFrame = 5;
    private const int TicksPerStep = 6;

    private int unsteppedTicks;
    private bool isInStep;

    public bool IsStopped { get; set; }
    public long Frames { get; private set; }
    public long GameFrames { get; private set; }

    public float Delta =>
        isInStep ? Time.StepSeconds
        : IsStopped ? 0f
        : Time.FrameSeconds;

    /// <summary>How much of the next physics step has passed.</summary>
    public float StepFraction => (float)unsteppedTicks / TicksPerStep;

    public void BeginFrame()
    {
        Frames++;
        if (IsStopped)
            return;
        GameFrames++;
        unsteppedTicks += TicksPerFrame;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise leaves the last one.</summary>
    public bool BeginStep()
    {
        isInStep = !IsStopped && unsteppedTicks >= TicksPerStep;
        if (isInStep)
            unsteppedTicks -= TicksPerStep;
        return isInStep;
    }
}
