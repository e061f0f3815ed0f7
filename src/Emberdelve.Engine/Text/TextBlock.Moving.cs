using System.Runtime.CompilerServices;

namespace Emberdelve.Engine;

internal sealed partial class TextBlock
{
    /// <summary>
    /// A shown letter of a text that moves or fades all the time, laid out once while its text and layout stay: where
    /// its pen stands in the text's own space, its glyph, and the glyph's small pictures as they are found. Where
    /// it lands on the window's pixels, and so which of its pictures it shows, is worked out in each drawing.
    /// </summary>
    private struct MovingLetter
    {
        public Vector2 At;
        public float FontSize;
        public Glyph Glyph;
        public GlyphAtlas.Entry?[] Pictures;

        // This drawing's picture size, offset within a pixel, and the pixel that the letter's pen lands on.
        public int Size;
        public int Phase;
        public float X;
        public float Y;

        // The tints of the fill under the text's gradient, for the picture and the drawing's colours they were worked
        // out for: a number keeps its colour but while it fades.
        public GlyphAtlas.Entry? TintedFor;
        public int TintedIn;
        public uint Low;
        public uint High;
    }

    /// <summary>What a gradient's tints of a letter's fill follow from, besides the letter's picture.</summary>
    private readonly record struct MovingTints(ColorGradient Gradient, Color Color, Color ListTint);

    private MovingLetter[] moving = [];
    private int movingCount;
    private bool isMovingStale = true;
    private float movingLargest;
    private bool isMovingPlain;
    private PenKey movingFor;
    private MovingTints? movingTints;
    private int movingTintsMade;

    /// <summary>
    /// Adds the letters of a moving text as <see cref="AddLetters"/> would add them, laid out once rather than in each
    /// drawing, where they all lie on the window's pixels in one colour a letter; false, adding nothing, where they do
    /// not. Every picture is asked for and counted as drawn in the same order as there.
    /// </summary>
    private bool AddMovingLetters(Color color, in Matrix3x2 transform, float pixelsPerUnit, Rect extent, DrawList list)
    {
        var shading = Gradient is { } shade ? new Shading(shade) : default;
        if (!list.TintsPlainly || shading is { IsSet: true, IsLevel: false })
            return false;
        var toPixels = transform * Matrix3x2.CreateScale(pixelsPerUnit);
        var isUpright =
            toPixels is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(toPixels.M11 - toPixels.M22) < toPixels.M11 / 100;
        if (!isUpright)
            return false;
        var key = new PenKey(extent, scale, fittedRoom, VisibleCharacters, Align);
        if (isMovingStale || !IsSame(key, movingFor))
        {
            MakeLetterRoom();
            LayOutMoving(PensFor(extent));
            movingFor = key;
        }
        var stretch = new Vector2(toPixels.M11, toPixels.M12).Length();
        // Float products grow with their factors, so the largest letter tells whether all are small enough.
        if (!isMovingPlain || !(movingLargest * stretch <= GlyphAtlas.LargestExact))
            return false;

        (isKept, placedCount, quadCount) = (false, 0, 0);
        var letters = moving.AsSpan(0, movingCount);
        var toScreen = toPixels;
        foreach (ref var letter in letters)
        {
            // Where PlaceLetter puts a small upright letter, step for step.
            var pen = letter.At;
            letter.Size = GlyphAtlas.SizeFor(letter.FontSize * stretch);
            var (left, bottom) = (
                pen.X * toScreen.M11 + pen.Y * toScreen.M21 + toScreen.M31,
                pen.X * toScreen.M12 + pen.Y * toScreen.M22 + toScreen.M32
            );
            var steps = MathF.Round(left * GlyphAtlas.Phases);
            var x = MathF.Floor(steps / GlyphAtlas.Phases);
            (letter.Phase, letter.X, letter.Y) = ((int)(steps - x * GlyphAtlas.Phases), x, MathF.Round(bottom));
        }

        var (atlas, unit) = (GlyphAtlas.Shared, 1 / pixelsPerUnit);
        var now = atlas.Now;
        if (OutlineColor.A > 0)
        {
            var ink = list.PlainTint(OutlineInk(color));
            foreach (ref var letter in letters)
                AddMovingLetter(list, atlas, now, ref letter, unit, ink, ink, outline: true);
        }
        if (Gradient is not { } gradient)
        {
            var tint = list.PlainTint(color);
            foreach (ref var letter in letters)
                AddMovingLetter(list, atlas, now, ref letter, unit, tint, tint, outline: false);
            return true;
        }
        var tints = new MovingTints(gradient, color, list.Tint);
        if (movingTints != tints)
            (movingTints, movingTintsMade) = (tints, movingTintsMade + 1);
        foreach (ref var letter in letters)
        {
            var entry = MovingEntry(atlas, now, ref letter, outline: false);
            if (letter.TintedFor != entry || letter.TintedIn != movingTintsMade)
            {
                var (lower, _) = shading.Edges(letter.Size, entry.Picture.Area, color);
                (letter.Low, letter.High) = (list.PlainTint(lower.Low), list.PlainTint(lower.High));
                (letter.TintedFor, letter.TintedIn) = (entry, movingTintsMade);
            }
            AddQuad(list, entry, letter.X, letter.Y, unit, letter.Low, letter.High);
        }
        return true;
    }

    /// <summary>Whether pens follow alike from both keys: as their equality tells, but for a room of no number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsSame(in PenKey key, in PenKey other) =>
        key.Extent.X == other.Extent.X
        && key.Extent.Y == other.Extent.Y
        && key.Extent.Width == other.Extent.Width
        && key.Extent.Height == other.Extent.Height
        && key.Scale == other.Scale
        && key.Room.HasValue == other.Room.HasValue
        && key.Room.GetValueOrDefault() == other.Room.GetValueOrDefault()
        && key.VisibleCharacters == other.VisibleCharacters
        && key.Align == other.Align;

    /// <summary>Lays out the moving letters anew from the pens, with none of their pictures held.</summary>
    private void LayOutMoving(ReadOnlySpan<Pen> pens)
    {
        if (moving.Length < pens.Length)
            moving = new MovingLetter[Math.Max(pens.Length, letterCount)];
        var (letters, atlas) = (layout.Letters, GlyphAtlas.Shared);
        (movingCount, movingLargest, isMovingPlain, isMovingStale) = (pens.Length, 0, true, false);
        for (var i = 0; i < pens.Length; i++)
        {
            ref readonly var pen = ref pens[i];
            var glyph = letters[pen.Letter].Glyph;
            moving[i] = new MovingLetter
            {
                At = pen.At,
                FontSize = pen.FontSize,
                Glyph = glyph,
                Pictures = atlas.SmallSlotsOf(glyph),
            };
            movingLargest = Math.Max(movingLargest, pen.FontSize);
            isMovingPlain &= !pen.HasOwnColor;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddMovingLetter(
        DrawList list,
        GlyphAtlas atlas,
        long now,
        ref MovingLetter letter,
        float unit,
        uint low,
        uint high,
        bool outline
    ) => AddQuad(list, MovingEntry(atlas, now, ref letter, outline), letter.X, letter.Y, unit, low, high);

    /// <summary>The letter's picture, as <see cref="EntryOf"/> finds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static GlyphAtlas.Entry MovingEntry(GlyphAtlas atlas, long now, ref MovingLetter letter, bool outline) =>
        atlas.FindSmall(letter.Pictures, letter.Glyph, letter.Size, letter.Phase, outline, now);
}
