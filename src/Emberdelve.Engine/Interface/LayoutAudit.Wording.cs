/*
 * Checks the wording of a label's shown text and yields a fault for the first ungrouped number,
 * the first placeholder and each counter whose count exceeds its cap. Separators come from the
 * current culture, so the results follow the language in force. Regular expressions find the
 * candidates, and a counter's two sides are parsed into numbers before they are compared.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberdelve.Engine;

/// <summary>What a text says: numbers in the language's grouping, no placeholder marks, no counter past its cap.</summary>
public static partial class LayoutAudit
{
    private const int FirstGroupedLength = 4;

    private static IEnumerable<LayoutFault> WordingFaults(Label label)
    {
        var shown = label.Block.ShownText;
        var format = CultureInfo.CurrentCulture.NumberFormat;
        if (UngroupedNumber(shown, format) is { } number)
            yield return new(LayoutFault.UngroupedNumber, $"number {number} without grouping: {Describe(label)}");
        if (PlaceholderMarks().Match(shown) is { Success: true } marks)
            yield return new(LayoutFault.Placeholder, $"placeholder {marks.Value}: {Describe(label)}");
        foreach (Match counter in Counter().Matches(shown))
        {
            if (Read(counter.Groups["count"].Value, format) > Read(counter.Groups["cap"].Value, format))
                yield return new(
                    LayoutFault.CounterPastCap,
                    $"counter {counter.Value} past its cap: {Describe(label)}"
                );
        }
    }

    /// <summary>A run of four or more digits that is not the fraction of a decimal.</summary>
    internal static string? UngroupedNumber(string text, NumberFormatInfo format)
    {
        var point = format.NumberDecimalSeparator;
        foreach (Match run in Digits().Matches(text))
        {
            var before = run.Index - point.Length;
            // With "." as the point, the 1234 in "0.1234" passes as a fraction, but in ".1234" no
            // digit stands before the point, so it is reported.
            var isFraction = before > 0 && text.AsSpan(before).StartsWith(point) && char.IsAsciiDigit(text[before - 1]);
            if (run.Length >= FirstGroupedLength && !isFraction)
                return run.Value;
        }
        return null;
    }

    private static double Read(string number, NumberFormatInfo format)
    {
        // Group separators must go first: German "1.234,5" becomes "1234,5", then "1234.5". The
        // trim drops punctuation that the pattern took in after the number.
        var plain = number
            .Replace(format.NumberGroupSeparator, "")
            .Replace(format.NumberDecimalSeparator, ".")
            .TrimEnd('.', ',');
        // NaN makes the caller's comparison false, so a counter with an unreadable side yields no
        // fault.
        return double.TryParse(plain, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            ? value
            : double.NaN;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"[-–—]{2,}|[?？]{2,}|^\s*[-?？]\s*$")]
    private static partial Regex PlaceholderMarks();

    [GeneratedRegex(@"(?<![\d.,])(?<count>\d[\d.,\u00A0\u202F ]*?)\s*/\s*(?<cap>\d[\d.,\u00A0\u202F]*)")]
    private static partial Regex Counter();
}
