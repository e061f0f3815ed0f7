using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    /// <summary>The size of an ordinal suffix, as a share of the number's.</summary>
    private const float rankTextSizeOffset = 0.75f;

    private static readonly string[] RomeNumbers = ["0", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    public string LongConvertString(long n) => $"{n:N0}";

    /// <summary>
    /// A count against its cap, such as 12/20, grouped in the language's way. A count past its cap shows the cap reached and
    /// the rest beside it, 20/20 +3, so that the counter never reads as broken.
    /// </summary>
    public static string Counter(long count, long cap, string format = "{0}/{1}")
    {
        var shown = string.Format(format, $"{Math.Min(count, cap):N0}", $"{cap:N0}");
        return count > cap && cap >= 0 ? $"{shown} +{count - cap:N0}" : shown;
    }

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
            -1 => ExtraTextType.OUT_OF_RANK.Text(),
            < 0 => $"{rank}",
            > 10 => Texts.Format("join.rank.many", rank),
            _ => Affixed(
                rank switch
                {
                    1 => "join.rank.1",
                    2 => "join.rank.2",
                    3 => "join.rank.3",
                    _ => "join.rank.other",
                },
                AffixOf(fontSize, rankTextSizeOffset),
                rank
            ),
        };

    /// <summary>A format for a level: of the level alone, or of the prefix's font size and the level.</summary>
    public string GetLevelString(bool skipSize) =>
        skipSize ? Texts.Get(LevelPattern) : Affixed(Texts.Get(LevelPattern), "{0}", "{1}");

    /// <summary>A level as a player reads it, such as Lv.12.</summary>
    public string GetLevelText(long level) => Texts.Format(LevelPattern, $"{level:N0}");

    public string GetRomeNumber(int n) => RomeNumbers.ElementAtOrDefault(n) ?? "";
}
