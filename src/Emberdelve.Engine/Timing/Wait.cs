namespace Emberdelve.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    /// <summary>Goes on in the next frame, like an update: also while time is stopped.</summary>
    public static Wait NextFrame => new(WaitKind.RealSeconds);

    /// <summary>Goes on after the next physics step.</summary>
    public static Wait NextStep => new(WaitKind.Step);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
