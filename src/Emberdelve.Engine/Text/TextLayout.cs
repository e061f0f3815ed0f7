using System.Runtime.InteropServices;
using System.Text;

namespace Emberdelve.Engine;

/// <summary>Breaks a parsed text into lines. Lengths are in the text's units, at its full font size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, in ems; it centres capitals and digits.</summary>
    public const float Ascent = 0.98f;

    private const float Tolerance = 0.01f;
    private const string NeverFirst = "、。，．・：；？！ー…）」』】〉》っゃゅょッャュョァィゥェォ,.:;?!)%";
    private const string NeverLast = "（「『【〈《(";

    private readonly List<StyledRune> runes = [];
    private float brokenAt = float.NaN;

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>A word was wider than a line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Shape(ReadOnlySpan<char> text, bool literal, float fontSize)
    {
        Letters.Clear();
        if (literal || !text.Contains('<'))
        {
            // A text without tags is its characters at its own size, as parsing would give them, and most texts are so.
            CollectionsMarshal.SetCount(Letters, text.Length);
            var letters = CollectionsMarshal.AsSpan(Letters);
            var count = 0;
            var plain = PlainLetters.At(fontSize);
            while (!text.IsEmpty)
            {
                if (text[0] < PlainLetters.Count)
                {
                    // The first characters' letters at the text's size are kept, as each would be made anew.
                    ref var kept = ref plain[text[0]];
                    if (kept.Glyph.Face is null)
                        kept = LetterOf(new Rune(text[0]), null, fontSize);
                    if (text[0] != '\r')
                        letters[count++] = kept;
                    text = text[1..];
                    continue;
                }
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                letters[count++] = LetterOf(rune, null, fontSize);
                text = text[length..];
            }
            CollectionsMarshal.SetCount(Letters, count);
        }
        else
        {
            // Sized once, where growing by halves would leave a trail of arrays behind: a text has no more runes than
            // characters, nor more letters than runes.
            runes.EnsureCapacity(text.Length);
            RichText.Parse(text, literal, runes);
            Letters.EnsureCapacity(runes.Count);
            foreach (var (rune, color, taggedSize) in runes)
            {
                var size = taggedSize switch
                {
                    null => fontSize,
                    < 0 => -taggedSize.Value * fontSize,
                    _ => taggedSize.Value,
                };
                Letters.Add(LetterOf(rune, color, size));
            }
        }
        brokenAt = float.NaN;
    }

    /// <summary>
    /// The letters of the first characters, each made once for a font size while the fonts' language stays: numbers
    /// are laid out anew all the time from a dozen of them, at a few sizes.
    /// </summary>
    private static class PlainLetters
    {
        public const int Count = 128;
        private const int Sizes = 4;

        private static readonly float[] SizeOf = [float.NaN, float.NaN, float.NaN, float.NaN];
        private static readonly Letter[][] LettersOf =
        [
            new Letter[Count],
            new Letter[Count],
            new Letter[Count],
            new Letter[Count],
        ];
        private static int next;
        private static int madeIn = -1;

        public static Span<Letter> At(float fontSize)
        {
            if (madeIn != Fonts.Generation)
            {
                madeIn = Fonts.Generation;
                SizeOf.AsSpan().Fill(float.NaN);
            }
            for (var i = 0; i < Sizes; i++)
            {
                if (SizeOf[i] == fontSize)
                    return LettersOf[i];
            }
            var slot = next;
            next = (next + 1) % Sizes;
            SizeOf[slot] = fontSize;
            Array.Clear(LettersOf[slot]);
            return LettersOf[slot];
        }
    }

    private static Letter LetterOf(Rune rune, Color? color, float size)
    {
        var glyph = Fonts.Find(Rune.IsControl(rune) ? new Rune(' ') : rune);
        return new(rune, glyph, size, color, rune.Value == '\n' ? 0 : glyph.Advance * size);
    }

    /// <summary>Makes room for a text of this many characters in one line.</summary>
    public void MakeRoom(int characters)
    {
        runes.EnsureCapacity(characters);
        Letters.EnsureCapacity(characters);
        Lines.EnsureCapacity(1);
    }

    /// <summary>Lets the letters and lines go, until the text is shaped again.</summary>
    public void Forget()
    {
        runes.Clear();
        runes.Capacity = 0;
        Letters.Clear();
        Letters.Capacity = 0;
        Lines.Clear();
        Lines.Capacity = 0;
        (Size, CutsWord, brokenAt) = (Vector2.Zero, false, float.NaN);
    }

    public void Break(float width)
    {
        if (width == brokenAt)
            return;
        brokenAt = width;
        Lines.Clear();
        (Size, CutsWord) = (Vector2.Zero, false);
        for (var start = 0; start < Letters.Count; )
        {
            var end = KeepingCompany(start, EndOfLine(start, width));
            AddLine(start, end);
            start = end;
        }
    }

    private int EndOfLine(int start, float width)
    {
        var letters = CollectionsMarshal.AsSpan(Letters);
        var x = 0f;
        for (var i = start; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            if (letter.Rune.Value == '\n')
                return i + 1;
            x += letter.Advance;
            if (x <= width + Tolerance || letter.IsBlank || i == start)
                continue;
            var lastBreak = LastBreak(start, i);
            CutsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return letters.Length;
    }

    /// <summary>The last letter after the start and up to the end before which a line may break; the start if none.</summary>
    private int LastBreak(int start, int end)
    {
        for (var i = end; i > start; i--)
        {
            if (CanBreak(Letters[i - 1].Rune, Letters[i].Rune))
                return i;
        }
        return start;
    }

    /// <summary>
    /// Where a script is written without spaces, a line may end between any two letters. One that would leave a single
    /// letter alone on the last line ends at the break before, so that the letter keeps company, as a typesetter would.
    /// </summary>
    private int KeepingCompany(int start, int end)
    {
        var last = Letters.Count - 1;
        if (end != last || !IsWrittenWithoutSpaces(Letters[last].Rune) || Letters[end - 1].Rune.Value == '\n')
            return end;
        for (var i = end - 1; i > start; i--)
        {
            if (CanBreak(Letters[i - 1].Rune, Letters[i].Rune))
                return i;
        }
        return end;
    }

    private void AddLine(int start, int end)
    {
        float x = 0,
            width = 0,
            fontSize = 0;
        for (var i = start; i < end; i++)
        {
            x += Letters[i].Advance;
            fontSize = Math.Max(fontSize, Letters[i].Size);
            if (!Letters[i].IsBlank)
                width = x;
        }
        Lines.Add(new(start, end, width, Size.Y + fontSize * Ascent));
        Size = new(Math.Max(Size.X, width), Size.Y + fontSize * LineHeight);
    }

    private static bool CanBreak(Rune before, Rune after)
    {
        if (after.Value == ' ' || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;
        return before.Value == ' '
            || (before.Value == '-' && Rune.IsLetter(after))
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after);
    }

    private static bool IsAmong(string characters, Rune rune) => rune.IsBmp && characters.Contains((char)rune.Value);

    private static bool IsWrittenWithoutSpaces(Rune rune) =>
        rune.Value is (>= 0x3000 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);

    public readonly record struct Letter(Rune Rune, Glyph Glyph, float Size, Color? Color, float Advance)
    {
        public bool IsBlank => Rune.IsWhiteSpace(Rune);
    }

    /// <summary>The letters from Start up to End. The baseline is measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);
}
