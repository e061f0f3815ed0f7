namespace Emberdelve.Engine;

/// <summary>The one source of time.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float StepSeconds = 0.02f;

    private static FrameClock Clock => Runtime.Current.Clock;

    /// <summary>Game seconds in this frame: 0 while time is stopped, and the step inside a physics step.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>0 or 1. At 0 only updates, input, unscaled tweens and real-time waits go on.</summary>
    public static float Scale
    {
        get => Clock.IsStopped ? 0f : 1f;
        set => Clock.IsStopped = value == 0f;
    }

    /// <summary>Game seconds since the start.</summary>
    public static double Now => (double)Clock.GameFrames / FramesPerSecond;

    /// <summary>Seconds since the start, whatever the time scale.</summary>
    public static double RealNow => (double)Clock.Frames / FramesPerSecond;

    public static long FrameCount => Clock.Frames;
    public static TimeProvider Provider => Runtime.Current.Options.Clock;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;
}
