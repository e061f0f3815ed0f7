using System.Globalization;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

/// <summary>Where numbers, times, ranks and names become display text, so that every text of a kind looks the same.</summary>
public sealed partial class TextHelper : Component
{
    private const string File = "data/text-colors.json";
    private const int ColorablePlaceholders = 4;

    private readonly Data data = Content.Read<Data>(File);

    public static TextHelper Inst { get; private set; } = null!;

    public IReadOnlyList<RankingColorRange> rankingColorRanges => data.rankingColorRanges;

    protected override void OnWake()
    {
        Inst = this;
        DesignCheck.Covers(data.TextColors.Keys, File, nameof(data.TextColors));
    }

    /// <summary>The current language's entry of a text that is given in every language.</summary>
    public string GetNameOrInfo(string[]? texts) =>
        texts is null ? "ERROR" : texts.ElementAtOrDefault((int?)GameManager.Inst?.currentLanguageType ?? 0) ?? "";

    public RankingColorRange? GetMatchingRange(int rank) =>
        rankingColorRanges.FirstOrDefault(range => range.IsInRange(rank));

    public string ColorTOHTML(TextColorType colorType) => data.TextColors[colorType].ToHexWithAlpha();

    public string GetHTMLString(TextColorType colorType, string text) =>
        $"<color=#{ColorTOHTML(colorType)}>{text}</color>";

    /// <summary>Colours one placeholder of a format, with the text in front of it. The result is still a format.</summary>
    public string StringFormatColorReplace(int index, string format, TextColorType colorType, string frontText = "")
    {
        if (index is < 0 or >= ColorablePlaceholders)
            return format;
        var target = $"{frontText}{{{index}}}";
        return format.Replace(target, GetHTMLString(colorType, target));
    }

    private const string LevelPattern = "join.level";

    // Tags are read in the invariant culture, whatever the language writes its decimals with.
    private static string Sized(float size, string text) => $"<size={Tagged(size)}>{text}</size>";

    private static string Tagged(float size) => size.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>A pattern's words around its one placeholder drawn at another size, such as the "Lv." of Lv.12.</summary>
    private static string Affixed(string key, float size, object value) =>
        Affixed(Texts.Get(key), Tagged(size), $"{value:N0}");

    private static string Affixed(string pattern, string size, string value)
    {
        var (before, after) = pattern.Split("{0}", 2) is [var front, var back] ? (front, back) : (pattern, "");
        return Wrap(before) + value + Wrap(after);

        string Wrap(string words) => words.Length == 0 ? "" : $"<size={size}>{words}</size>";
    }

    private sealed record Data(Dictionary<TextColorType, Color> TextColors, RankingColorRange[] rankingColorRanges);
}
