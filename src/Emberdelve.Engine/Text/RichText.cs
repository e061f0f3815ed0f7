using System.Globalization;
using System.Text;

namespace Emberdelve.Engine;

/// <summary>
/// Reads the colour, size and line-break tags of a text. Anything that is not a known tag is text. A size is in units,
/// or a share of the label's size, as in "&lt;size=80%&gt;".
/// </summary>
public static class RichText
{
    /// <summary>The named colours, toned to read well on dark panels.</summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.FromHex("#ffffff"),
        ["black"] = Color.FromHex("#000000"),
        ["grey"] = Color.FromHex("#a9a2ba"),
        ["gray"] = Color.FromHex("#a9a2ba"),
        ["red"] = Color.FromHex("#ff6b6b"),
        ["green"] = Color.FromHex("#8fe05a"),
        ["blue"] = Color.FromHex("#6cb4ff"),
        ["lightblue"] = Color.FromHex("#add8e6"),
        ["cyan"] = Color.FromHex("#6ff0d4"),
        ["yellow"] = Color.FromHex("#ffe14d"),
        ["orange"] = Color.FromHex("#ffa53c"),
        ["purple"] = Color.FromHex("#c792ff"),
    };

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text)
    {
        List<StyledRune> runes = [];
        Parse(text, literal: false, runes);
        return string.Concat(runes.Select(styled => styled.Rune.ToString()));
    }

    internal static void Parse(ReadOnlySpan<char> text, bool literal, List<StyledRune> into)
    {
        into.Clear();
        var colors = new TagStack<Color>(stackalloc Color[TagStack<Color>.Depth]);
        var sizes = new TagStack<float>(stackalloc float[TagStack<float>.Depth]);
        while (!text.IsEmpty)
        {
            var end = !literal && text[0] == '<' ? text.IndexOf('>') : -1;
            if (end > 0 && text[1..end] is "br")
                into.Add(new(new Rune('\n'), colors.Top, sizes.Top));
            else if (end < 0 || !ApplyTag(text[1..end], ref colors, ref sizes))
            {
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                if (rune.Value != '\r')
                    into.Add(new(rune, colors.Top, sizes.Top));
                end = length - 1;
            }
            text = text[(end + 1)..];
        }
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, ref TagStack<Color> colors, ref TagStack<float> sizes)
    {
        if (tag is "/color")
            colors.Pop();
        else if (tag is "/size")
            sizes.Pop();
        else if (tag.StartsWith("color=") && TryReadColor(tag["color=".Length..], out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && TryReadSize(tag["size=".Length..], out var size))
            sizes.Push(size);
        else
            return false;
        return true;
    }

    /// <summary>Reads a size in units, or a share of the label's own such as "80%", which is kept as below zero.</summary>
    private static bool TryReadSize(ReadOnlySpan<char> text, out float size)
    {
        var isShare = text.EndsWith('%');
        var isRead =
            float.TryParse(
                isShare ? text[..^1] : text,
                NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture,
                out size
            )
            && float.IsFinite(size)
            && size > 0;
        if (isShare)
            size /= -100;
        return isRead;
    }

    private static bool TryReadColor(ReadOnlySpan<char> text, out Color color) =>
        text.StartsWith('#')
            ? Color.TryParse(text, out color)
            : Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);

    /// <summary>The open tags of one kind. Tags that are never closed pile up, so the oldest is forgotten.</summary>
    private ref struct TagStack<T>(Span<T> values)
        where T : struct
    {
        public const int Depth = 8;

        private readonly Span<T> values = values;
        private int count;

        public readonly T? Top => count > 0 ? values[count - 1] : null;

        public void Push(T value)
        {
            if (count == Depth)
                values[1..count--].CopyTo(values);
            values[count++] = value;
        }

        public void Pop() => count = Math.Max(0, count - 1);
    }
}
