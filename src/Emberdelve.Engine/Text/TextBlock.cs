using System.Text;

namespace Emberdelve.Engine;

/// <summary>A text with its style, fitted into a room. It touches no font until it is measured or drawn.</summary>
internal sealed partial class TextBlock
{
    private const float ShrinkStep = 0.04f;
    private const float Tolerance = 0.5f;

    private readonly TextLayout own = new();

    // The layout that the text shows: its own, or one that it shares with others that show the same short text.
    private TextLayout layout;
    private SharedLayouts.Entry? sharing;
    private bool isShaped;
    private Vector2? fittedRoom;
    private float scale = 1;

    // What drawing asks of the text and its layout every frame, kept here so that drawing need not look there.
    private bool hasText;
    private Vector2 laidOut;
    private int letterCount;

    // The text, or null while it is the letters written into `written`, until something asks for it as a string.
    private string? text = "";
    private char[] written = [];
    private int writtenLength;

    public TextBlock() => layout = own;

    internal ReadOnlySpan<char> Chars => text is null ? written.AsSpan(0, writtenLength) : text;

    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set
        {
            if (Chars.SequenceEqual(value))
                return;
            text = value;
            Changed();
        }
    }

    /// <summary>
    /// Sets the text from letters that the caller may reuse at once: they are copied into a buffer of the block's
    /// own, so that a text set anew every moment, like a number, makes no string.
    /// </summary>
    public void Write(ReadOnlySpan<char> letters)
    {
        if (Chars.SequenceEqual(letters))
            return;
        if (written.Length < letters.Length)
            written = new char[Math.Max(letters.Length, 2 * written.Length)];
        letters.CopyTo(written);
        (text, writtenLength) = (null, letters.Length);
        Changed();
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 32;

    public bool IsLiteral
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    public float MinScale
    {
        get;
        set => Change(ref field, value);
    } = 0.6f;

    public int CharacterCount => Shaped.Letters.Count;

    /// <summary>Whether the text keeps its letters shaped, as it does from a measuring or drawing until it is changed or long undrawn.</summary>
    internal bool IsLaidOut => isShaped;

    public IEnumerable<string> MissingCharacters =>
        Shaped.Letters.Where(letter => letter.Glyph.IsMissing).Select(letter => letter.Rune.ToString());

    private TextLayout Shaped
    {
        get
        {
            if (!isShaped)
            {
                // A text that does not wrap is broken only without a width, as a shared layout is.
                if (!Wraps && SharedLayouts.Take(Chars, FontSize) is { } entry)
                    (sharing, layout) = (entry, entry.Layout);
                else
                    own.Shape(Chars, IsLiteral, FontSize);
                Keeping();
            }
            isShaped = true;
            return layout;
        }
    }

    /// <summary>Breaks and shrinks the text for a room, and gives the size that it then has.</summary>
    public Vector2 Fit(Vector2 room)
    {
        if (fittedRoom != room)
        {
            fittedRoom = room;
            for (scale = 1; !FitsAtScale(room) && scale > MinScale; )
                scale = Math.Max(MinScale, scale - ShrinkStep);
            (laidOut, letterCount) = (layout.Size, layout.Letters.Count);
        }
        return laidOut * scale;
    }

    /// <summary>
    /// The letter that falls furthest below the size that its script needs, as it is drawn in the room: its drawn size, in
    /// the text's units, and that size as a share of the need.
    /// </summary>
    public (float Size, float Share) SmallestDrawn(Vector2 room, Func<Rune, float> need)
    {
        Fit(room);
        var (size, share) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var letter in layout.Letters)
        {
            if (!letter.IsBlank && letter.Size * scale / need(letter.Rune) is var part && part < share)
                (size, share) = (letter.Size * scale, part);
        }
        return (size, share);
    }

    /// <summary>The letters that are shown, without their tags.</summary>
    public string ShownText => string.Concat(Shaped.Letters.Select(letter => letter.Rune.ToString()));

    public bool Overflows(Vector2 room) => !IsWithin(Fit(room), room);

    /// <summary>The part of a room that the fitted text covers.</summary>
    public Rect Extent(Rect room)
    {
        var size = Fit(room.Size);
        return new(room.Min + (room.Size - size) * new Vector2(AlignShare, AtTop ? 1 : 0.5f), size);
    }

    private bool FitsAtScale(Vector2 room)
    {
        Shaped.Break(Wraps ? room.X / scale : float.PositiveInfinity);
        return !layout.CutsWord && IsWithin(layout.Size * scale, room);
    }

    private static bool IsWithin(Vector2 size, Vector2 room) =>
        size.X <= room.X + Tolerance && size.Y <= room.Y + Tolerance;

    // Many texts are set every frame to what they already show: those keep their layout and their letters' pictures.
    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        LetGoShared();
        (isShaped, fittedRoom, drawn, pensFor, hasText) = (false, null, null, null, !Chars.IsEmpty);
        isMovingStale = true;
        // A number shown anew holds a few letters of a buffer kept for many.
        Array.Clear(held, 0, Math.Min(heldLetters, held.Length));
        heldLetters = 0;
    }

    private void LetGoShared()
    {
        if (sharing is null)
            return;
        sharing.Holders--;
        (sharing, layout) = (null, own);
    }
}
