/*
 * Keeps time as a tick count that moves only in Advance, and holds the armed timers in a list
 * sorted by due time. Advance moves the count first, then takes due timers off the front one by
 * one and fires them on the calling thread. Changing a timer takes it out of the list and puts it
 * back in its new place. The list is also the lock that guards this.
 */
namespace Emberdelve.Engine;

/// <summary>A clock that moves only when it is told to, with timers that fire as it passes them.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<ManualTimer> timers = [];
    private long utcTicks = start.UtcTicks;

    public ManualClock()
        : this(new DateTimeOffset(2030, 1, 7, 9, 0, 0, TimeSpan.Zero)) { }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;
    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref utcTicks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public void Advance(TimeSpan span)
    {
        var now = Interlocked.Add(ref utcTicks, span.Ticks);
        while (TakeDue(now) is { } timer)
            timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// Takes the timer off the list under the lock, but leaves firing to the caller, so callbacks
    /// run without the lock held.
    /// </summary>
    private ManualTimer? TakeDue(long now)
    {
        lock (timers)
        {
            if (timers.Count == 0 || timers[0].DueTicks > now)
                return null;
            var timer = timers[0];
            timers.RemoveAt(0);
            return timer;
        }
    }

    private sealed class ManualTimer(ManualClock clock, Action callback) : ITimer
    {
        private TimeSpan interval;

        public long DueTicks { get; private set; }

        public void Fire()
        {
            // Rearmed before the callback, which can then still change or dispose the timer. The
            // new due time counts from the clock's present time, so one advance of 10 s fires a 3
            // s timer once.
            if (interval > TimeSpan.Zero)
                Change(interval, interval);
            callback();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                (DueTicks, interval) = (clock.GetTimestamp() + dueTime.Ticks, period);
                // Goes in behind timers due at the same tick, so equal ones fire in the order they
                // were set. An infinite due time leaves the timer unlisted.
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock.timers.Insert(clock.timers.Count(other => other.DueTicks <= DueTicks), this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
