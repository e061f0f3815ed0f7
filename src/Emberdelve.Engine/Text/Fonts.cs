using System.Text;
using SkiaSharp;

namespace Emberdelve.Engine;

/// <summary>Finds each character in the system's bold fonts.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    private static readonly string[] Western = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];

    // The same character has different forms in these languages, so each names its own families.
    private static readonly OrderedDictionary<string, string[]> Eastern = new()
    {
        ["ko"] = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        ["ja"] = ["Noto Sans CJK JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"],
        ["zh-Hans"] = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"],
        ["zh-Hant"] = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"],
    };

    private static readonly Dictionary<string, SKFont?> Families = [];
    private static readonly Dictionary<Rune, Glyph> Glyphs = [];

    /// <summary>The language whose forms are preferred: "ko", "ja", "zh-Hans", "zh-Hant" or any other tag.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field != value)
            {
                Glyphs.Clear();
                Generation++;
            }
            field = value;
        }
    } = "en";

    /// <summary>Counts the changes of language, which find characters anew: what was made from them is made anew too.</summary>
    internal static int Generation { get; private set; }

    /// <summary>How many pictures of glyphs are kept for drawing.</summary>
    public static int GlyphPictures => GlyphAtlas.Shared.Count;

    /// <summary>
    /// Makes room, behind a loading cover, for this many glyph pictures to be made next without a new object each:
    /// the numbers of a fight rise through many sizes in its first seconds.
    /// </summary>
    public static void MakeGlyphRoomAhead(int pictures) => GlyphAtlas.Shared.MakeEntriesAhead(pictures);

    /// <summary>How many texts drawn on this thread keep a layout.</summary>
    public static int TextLayouts => TextBlock.KeptLayouts;

    internal static Glyph Find(Rune rune)
    {
        if (!Glyphs.TryGetValue(rune, out var glyph))
            Glyphs[rune] = glyph = Search(rune);
        return glyph;
    }

    private static Glyph Search(Rune rune)
    {
        var families = Western
            .Concat(Eastern.GetValueOrDefault(Language, []))
            .Concat(Eastern.Values.SelectMany(f => f));
        foreach (var family in families)
        {
            if (Open(family) is { } font && font.ContainsGlyph(rune.Value))
                return Measure(font, rune);
        }
        var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], rune.Value);
        using var fallback = Font(face ?? SKTypeface.Default);
        return Measure(fallback, rune);
    }

    private static SKFont? Open(string family)
    {
        if (Families.TryGetValue(family, out var font))
            return font;
        // The font manager answers an unknown family with a substitute.
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return Families[family] = face?.FamilyName == family ? Font(face) : null;
    }

    private static SKFont Font(SKTypeface face) =>
        new(face, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private static Glyph Measure(SKFont font, Rune rune)
    {
        var id = font.GetGlyph(rune.Value);
        return new(font.Typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
