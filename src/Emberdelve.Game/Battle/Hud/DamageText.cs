namespace Emberdelve.Game.World;

/// <summary>A floating number: damage, healing, gold or experience.</summary>
public sealed class DamageText : RisingText
{
    private const int NormalSize = 40,
        CriticalSize = 52,
        smallSize = 30;
    private const float normalOffsetY = 25,
        smallOffsetY = 15;
    private const int SmallOrder = FieldOrder.Air + 100;
    private const int NormalOrder = SmallOrder + 2;

    private readonly SpriteRenderer criticalImage = new(Art.Get("icons/sparkle"), NormalOrder - 1) { Size = new(1.3f) };

    /// <summary>A critical blow burns gold behind its number.</summary>
    private static readonly Color CriticalGlow = Color.FromHex("#ffb22e");

    /// <summary>The height of a row of normal numbers, in screen units: a line with its outline.</summary>
    public const float RowHeight = 1.3f * NormalSize;

    /// <summary>The row that it took among the numbers at its point; -1 for one that takes none.</summary>
    public int Row { get; private set; } = -1;

    public void SetEnable(
        Vector2 point,
        ReadOnlySpan<char> text,
        ColorGradient gradient,
        float startScale = 1,
        bool isCrit = false,
        int row = -1,
        Vector2 offset = default
    )
    {
        myText.Write(text);
        (myText.Gradient, criticalImage.Enabled, Row) = (gradient, isCrit, row);
        DoEnable(point, isCrit ? CriticalSize : NormalSize, normalOffsetY, startScale, NormalOrder, offset);
    }

    public void SetEnableSmall(Vector2 point, ReadOnlySpan<char> text, ColorGradient gradient)
    {
        myText.Write(text);
        (myText.Gradient, criticalImage.Enabled, Row) = (gradient, false, -1);
        DoEnable(point, smallSize, smallOffsetY, fromScale: 1, SmallOrder);
    }

    /// <summary>
    /// Letters that a number has room for from the moment it is made, which is behind the loading cover for those that
    /// a fight makes ahead: a sign and eight digits with their separators. A longer one makes more room as it shows.
    /// </summary>
    public const int LettersKept = 11;

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(criticalImage);
        // The pool holds it from now on, and it keeps its layout through long spells unshown, so that showing a number
        // in a fight makes nothing that a young collection would copy.
        myText.KeepRoomFor(LettersKept);
    }

    protected override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        criticalImage.Color = CriticalGlow.WithAlpha(alpha);
    }
}
