namespace Emberdelve.Engine;

/// <summary>Bold, outlined rich text. It wraps at the box's width, and shrinks where the box is too small.</summary>
public class Label : Graphic
{
    private static readonly Vector2 Boundless = new(float.PositiveInfinity);

    public Label(string text = "") => (Block.Text, Shrinks) = (text, true);

    public string Text
    {
        get => Block.Text;
        set
        {
            if (Block.Text == value)
                return;
            Block.Text = value;
            InvalidateContent();
        }
    }

    /// <summary>Sets the text from letters written elsewhere, such as a number formatted into a buffer, without a string.</summary>
    public void Write(ReadOnlySpan<char> letters)
    {
        if (Block.Chars.SequenceEqual(letters))
            return;
        Block.Write(letters);
        InvalidateContent();
    }

    /// <summary>Shows a whole number grouped in thousands, as <c>$"{value:N0}"</c> would, without a string.</summary>
    public void WriteNumber(long value)
    {
        Span<char> room = stackalloc char[32];
        if (value.TryFormat(room, out var length, "N0"))
            Write(room[..length]);
        else
            Text = $"{value:N0}";
    }

    public float FontSize
    {
        get => Block.FontSize;
        set
        {
            Block.FontSize = value;
            InvalidateContent();
        }
    }

    /// <summary>Tags are shown, not obeyed. For nicknames and anything else that a player wrote.</summary>
    public bool IsLiteral
    {
        get => Block.IsLiteral;
        set
        {
            Block.IsLiteral = value;
            InvalidateContent();
        }
    }

    public bool Wraps
    {
        get => Block.Wraps;
        set
        {
            Block.Wraps = value;
            InvalidateContent();
        }
    }

    /// <summary>The share of the font size that the text may shrink to.</summary>
    public float MinFontScale
    {
        get => Block.MinScale;
        set
        {
            Block.MinScale = value;
            InvalidateContent();
        }
    }

    public TextAlign Align
    {
        get => Block.Align;
        set => Block.Align = value;
    }

    /// <summary>Starts at the top of the box rather than being centred in its height.</summary>
    public bool AtTop
    {
        get => Block.AtTop;
        set => Block.AtTop = value;
    }

    /// <summary>Multiplies the colour of each letter that no tag colours.</summary>
    public ColorGradient? Gradient
    {
        get => Block.Gradient;
        set => Block.Gradient = value;
    }

    public Color OutlineColor
    {
        get => Block.OutlineColor;
        set => Block.OutlineColor = value;
    }

    /// <summary>Only so many characters are drawn; the others keep their room. Tags do not count.</summary>
    public int VisibleCharacters
    {
        get => Block.VisibleCharacters;
        set => Block.VisibleCharacters = value;
    }

    /// <summary>The text flies or slides over others on purpose, so the layout audit lets it overlap and leave the screen.</summary>
    public bool IsPassing { get; set; }

    public int CharacterCount => Block.CharacterCount;

    /// <summary>The part of the box that the text covers, in the box's own space.</summary>
    public Rect TextRect => Block.Extent(Room);

    internal TextBlock Block { get; } = new();

    internal Rect Room
    {
        get
        {
            Settle();
            return ContentRect;
        }
    }

    private protected override float MeasureWidth() => Text == "" ? 0 : Block.Fit(Boundless).X;

    // A text that is empty or has shrunk keeps the height of a line, so that its neighbours stay where they are.
    private protected override float MeasureHeight(float width) =>
        Math.Max(FontSize * TextLayout.LineHeight, Text == "" ? 0 : Block.Fit(Boundless with { X = width }).Y);

    private protected override void DrawSelf(DrawList list)
    {
        if (Enabled)
            Block.Draw(list, ContentRect, Color);
    }
}
