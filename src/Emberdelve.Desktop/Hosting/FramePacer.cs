namespace Emberdelve.Desktop;

/// <summary>Turns the passing of real time into 60 updates a second, whatever the display does.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    // Absorbs the jitter of a 60 Hz display, which would otherwise get two updates in one frame and none in the next.
    private static readonly TimeSpan Slack = Frame / 6;

    // After a longer stall the game drops the rest instead of racing to catch up.
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(0.5);

    // No frame takes this long: the whole machine has been asleep.
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(30);

    private long lastTimestamp = clock.GetTimestamp();
    private DateTimeOffset lastSeen = clock.GetUtcNow();
    private TimeSpan owed = Frame;

    /// <summary>How long the host may rest before another update is due.</summary>
    public TimeSpan UntilNext => Frame - owed - clock.GetElapsedTime(lastTimestamp);

    /// <summary>How many updates to run now.</summary>
    public int TakeUpdates()
    {
        var now = clock.GetTimestamp();
        owed += clock.GetElapsedTime(lastTimestamp, now);
        owed = owed < LongestCatchUp ? owed : LongestCatchUp;
        lastTimestamp = now;

        var updates = owed < Frame - Slack ? 0 : Math.Max(1, (int)((owed - Slack) / Frame));
        owed -= updates * Frame;
        return updates;
    }

    /// <summary>The time of the previous call, if the system has slept since.</summary>
    public DateTimeOffset? TakeSleep()
    {
        var before = lastSeen;
        lastSeen = clock.GetUtcNow();
        return lastSeen - before >= ShortestSleep ? before : null;
    }
}
