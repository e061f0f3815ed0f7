using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    private const float NoTime = -1;

    /// <summary>A countdown, with its days when it is a day or longer. Hours are not shown when <paramref name="onlyMinute"/>.</summary>
    public string GetTimerString(float seconds, bool onlyMinute = false) =>
        Enums.Approximately(seconds, NoTime) ? "-- : -- : --" : GetTimerString(ToSpan(seconds), onlyMinute);

    // The clock of a day alone would read 22:07:36 for a wait of two days and 22 hours.
    public string GetTimerString(TimeSpan span, bool onlyMinute = false) =>
        onlyMinute ? span.ToString(@"mm\:ss")
        : span.Days > 0 ? Texts.Format("join.days", span.Days, span.ToString(@"hh\:mm\:ss"))
        : span.ToString(@"hh\:mm\:ss");

    public string GetTimerString(DateTime date, bool isLong) =>
        date.ToString(isLong ? "yyyy-MM-dd HH:mm" : "MM-dd HH:mm");

    public string DateTimeToGoodFormat(DateTime date) => $"{date:yyyy/MM/dd HH:mm}";

    /// <summary>Seconds and hundredths; minutes are dropped.</summary>
    public string GetTimerLadderTimerString(float seconds) => GetTimerLadderTimerString(ToSpan(seconds));

    public string GetTimerLadderTimerString(TimeSpan span) => span.ToString(@"ss\.ff");

    // The formats cut: without the rounding, the float nearest 12.34 could read 12.33.
    private static TimeSpan ToSpan(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}
