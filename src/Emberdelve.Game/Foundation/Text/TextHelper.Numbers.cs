namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    /// <summary>The size of an ordinal suffix, as a share of the number's.</summary>
    private const float rankTextSizeOffset = 0.75f;

    private static readonly string[] RomeNumbers = ["0", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    public string LongConvertString(long n) => $"{n:N0}";

    public string ToStringNonedecimal(float x) => $"{x:N0}";

    /// <summary>Two decimals, or one when the second is 0.</summary>
    public string ToStringWithoutZero(float x)
    {
        var text = $"{(Enums.Approximately(x, 0f) ? 0 : x):F2}";
        return text.EndsWith('0') ? text[..^1] : text;
    }

    public string GetPercentageString(float fraction) => $"{ToStringWithoutZero(fraction * 100)}%";

    public string GetAbiStrings(UnitStatsType stat, float value) =>
        Enums.IsPerType(stat) ? GetPercentageString(value) : ToStringNonedecimal(value);

    public string GetAbiStrings(UnitStatsType stat, long value) => LongConvertString(value);

    /// <summary>The place in a ranking; -1 stands for none.</summary>
    public string GetRankText(int rank, float fontSize) =>
        rank switch
        {
            -1 => "--",
            < 0 => $"{rank}",
            > 10 => $"{rank}.",
            _ => rank
                + Sized(
                    rankTextSizeOffset * fontSize,
                    rank switch
                    {
                        1 => "st",
                        2 => "nd",
                        3 => "rd",
                        _ => "th",
                    }
                ),
        };

    /// <summary>A format for a level: of the level alone, or of the prefix's font size and the level.</summary>
    public string GetLevelString(bool skipSize) => skipSize ? "Lv.{0}" : "<size={0}>Lv.</size>{1}";

    public string GetRomeNumber(int n) => RomeNumbers.ElementAtOrDefault(n) ?? "";
}
