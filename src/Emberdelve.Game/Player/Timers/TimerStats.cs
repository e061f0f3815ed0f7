using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>One moment, in UTC, for each <see cref="TimerType"/>. Elapsed time rounds down, remaining time up.</summary>
public sealed class TimerStats
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, NewLine = "\n" };

    private DateTime[] timers;

    /// <summary>Every moment is now.</summary>
    public TimerStats()
        : this(Time.UtcNow) { }

    public TimerStats(DateTime moment) => timers = AllAt(moment);

    public void Initialize() => timers = AllAt(GetTimestamp());

    public DateTime GetTimestamp() => Time.UtcNow;

    public DateTime GetTime(TimerType timerType) => timers[(int)timerType];

    public void SaveTime(TimerType timerType) => SaveTime(timerType, GetTimestamp());

    public void SaveTime(TimerType timerType, DateTime dateTime) => timers[(int)timerType] = dateTime;

    /// <summary>
    /// Moves a moment on to <paramref name="dateTime"/>, never back: a clock that is set back and then forward again
    /// would otherwise have the same hours counted as time away on every swing.
    /// </summary>
    public void StampForward(TimerType timerType, DateTime dateTime)
    {
        if (dateTime > GetTime(timerType))
            SaveTime(timerType, dateTime);
    }

    public void StampForward(TimerType timerType) => StampForward(timerType, GetTimestamp());

    public TimeSpan GetDifferenceSpan(TimerType timerType, DateTime compareDateTime) =>
        GetTime(timerType) - compareDateTime;

    public int GetElapsedMinutes(TimerType timerType) => Whole(Math.Floor(-Until(timerType).TotalMinutes));

    public int GetElapsedSeconds(TimerType timerType) => Whole(Math.Floor(-Until(timerType).TotalSeconds));

    public int GetRemainingMinutes(TimerType timerType) => Whole(Math.Ceiling(Until(timerType).TotalMinutes));

    public int GetRemainingSeconds(TimerType timerType) => GetRemainingSecondsFromDateTimePlusSeconds(timerType, 0);

    public int GetRemainingFlameTimeSeconds(TimerType timerType) => GetRemainingSeconds(timerType);

    public int GetRemainingSecondsFromDateTimePlusSeconds(TimerType timerType, double additionalSeconds) =>
        Whole(Math.Ceiling(Until(timerType).TotalSeconds + additionalSeconds));

    public string ToJson() => JsonSerializer.Serialize(timers, Indented);

    /// <summary>A moment that the text lacks stays as it is.</summary>
    public void FromJson(string text)
    {
        foreach (var (index, moment) in SaveJson.Read<DateTime[]>(text).Take(timers.Length).Index())
            timers[index] = moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : moment;
    }

    private TimeSpan Until(TimerType timerType) => GetDifferenceSpan(timerType, GetTimestamp());

    private static int Whole(double units) => (int)Math.Clamp(units, 0, int.MaxValue);

    private static DateTime[] AllAt(DateTime moment) => SavedArrays.OnePer((TimerType _) => moment);
}
