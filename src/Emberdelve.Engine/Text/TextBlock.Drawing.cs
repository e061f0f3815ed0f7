using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

internal sealed partial class TextBlock
{
    /// <summary>The height of capitals in ems, over which a gradient runs.</summary>
    private const float CapitalHeight = 0.72f;

    /// <summary>Where each shown letter of the last drawing went, so that outlines and letters share one layout.</summary>
    private Placed[] placed = [];

    /// <summary>The pictures of each letter at the size and offset at which it was last drawn.</summary>
    private Held[] held = [];

    /// <summary>The last drawing's quads in window pixels, outlines first, and what they were made from.</summary>
    private Quad[] quads = [];
    private int quadCount;
    private int placedCount;
    private Drawing? drawn;
    private bool isKept;

    public TextAlign Align { get; set; }
    public bool AtTop { get; set; }
    public ColorGradient? Gradient { get; set; }
    public Color OutlineColor { get; set; } = Color.FromHex("#1d1527");
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Whether a drawing that shows again as it was keeps its quads, to be used again while it stays so.</summary>
    public bool KeepsQuads { get; init; } = true;

    private float AlignShare =>
        Align switch
        {
            TextAlign.Left => 0,
            TextAlign.Right => 1,
            _ => 0.5f,
        };

    /// <summary>A letter placed in window pixels, at the size and offset in a pixel at which its picture is made.</summary>
    private record struct Placed(int Letter, Matrix3x2 Place, int Size, int Phase);

    /// <summary>Everything that a drawing's quads follow from, besides the text and its style.</summary>
    private readonly record struct Drawing(
        Rect Room,
        Color Color,
        Matrix3x2 Transform,
        float PixelsPerUnit,
        int VisibleCharacters,
        TextAlign Align,
        bool AtTop,
        ColorGradient? Gradient,
        Color OutlineColor
    );

    /// <summary>A letter's pictures at one size: moving text shifts between the offsets in a pixel as it goes.</summary>
    private struct Held
    {
        public int Size;
        public ByPhase Outline;
        public ByPhase Fill;
    }

    [InlineArray(GlyphAtlas.Phases)]
    private struct ByPhase
    {
        private GlyphAtlas.Entry? entry;
    }

    public void Draw(DrawList list, Rect room, Color color)
    {
        if (Text == "" || color.A <= 0)
            return;
        var extent = Extent(room);
        var transform = list.Transform;

        // Letters and their outlines stay within a line and an em of the laid-out box.
        var reach = (FontSize + layout.Size.Y) * scale;
        if (!extent.Grown(reach).Transformed(transform).Overlaps(list.Clip))
            return;
        var pixelsPerUnit = list.PixelsPerUnit;
        list.Transform = Matrix3x2.CreateScale(1 / pixelsPerUnit);
        if (!KeepsQuads)
        {
            // Text that moves or fades all the time is drawn straight away and keeps nothing.
            MakeQuads(color, transform, pixelsPerUnit, extent, list);
            list.Transform = transform;
            return;
        }
        var drawing = new Drawing(
            room,
            color,
            transform,
            pixelsPerUnit,
            VisibleCharacters,
            Align,
            AtTop,
            Gradient,
            OutlineColor
        );
        if (drawing != drawn)
        {
            // Text that moves or fades is drawn straight away.
            MakeQuads(color, transform, pixelsPerUnit, extent, list);
        }
        else
        {
            // Most texts are drawn as they were in the last frame: the quads of one drawn twice alike are kept, and
            // used again while their pictures last.
            if (!isKept || !ArePicturesKept())
                MakeQuads(color, transform, pixelsPerUnit, extent, null);
            foreach (ref readonly var quad in quads.AsSpan(0, quadCount))
                list.Add(quad);
        }
        drawn = drawing;
        list.Transform = transform;
    }

    /// <param name="straight">The list to add the quads to at once; without one they are kept.</param>
    private void MakeQuads(Color color, in Matrix3x2 transform, float pixelsPerUnit, Rect extent, DrawList? straight)
    {
        var count = Place(transform * Matrix3x2.CreateScale(pixelsPerUnit), extent);
        var outlines = OutlineColor.A > 0 ? count : 0;
        if (straight is null && quads.Length < outlines + count)
            quads = new Quad[outlines + count];
        (isKept, placedCount, quadCount) = (straight is null, count, 0);
        if (outlines > 0)
        {
            // Outlines overlap, so they must fade faster than the letters to look even.
            var ink = OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A);
            for (var i = 0; i < count; i++)
                Emit(placed[i], ink, null, outline: true);
        }
        var letters = CollectionsMarshal.AsSpan(layout.Letters);
        for (var i = 0; i < count; i++)
        {
            ref readonly var at = ref placed[i];
            var letterColor = letters[at.Letter].Color;
            var tint = letterColor is { } own ? own * Color.White.WithAlpha(color.A) : color;
            Emit(at, tint, letterColor is null ? Gradient : null, outline: false);
        }

        void Emit(in Placed at, Color tint, ColorGradient? gradient, bool outline)
        {
            if (straight is null)
                quads[quadCount++] = LetterQuad(at, tint, gradient, outline);
            else
                AddLetter(straight, at, tint, gradient, outline);
        }
    }

    /// <summary>Adds the quad of a letter, as <see cref="LetterQuad"/> would make it.</summary>
    private void AddLetter(DrawList list, in Placed at, Color tint, ColorGradient? gradient, bool outline)
    {
        var (region, area) = PictureOf(at, outline);
        var (min, max) = (area.Min, area.Min + area.Size);
        var place = at.Place;
        var (bottomLeft, bottomRight, topRight, topLeft) = (
            Vector2.Transform(min, place),
            Vector2.Transform(new(max.X, min.Y), place),
            Vector2.Transform(max, place),
            Vector2.Transform(new(min.X, max.Y), place)
        );
        var picture = region with { TopRight = region.At(Vector2.One) };
        if (gradient is not { } shade)
        {
            list.Add(picture, bottomLeft, bottomRight, topRight, topLeft, tint);
            return;
        }
        var (left, right) = ShadedEdges(at, area, tint, shade);
        list.Add(picture, bottomLeft, bottomRight, topRight, topLeft, (left.Low, right.Low, right.High, left.High));
    }

    /// <summary>Counts the last drawing's pictures as drawn again; false if any has given up its place since.</summary>
    private bool ArePicturesKept()
    {
        var hasOutlines = OutlineColor.A > 0;
        for (var i = 0; i < placedCount; i++)
        {
            ref readonly var at = ref placed[i];
            ref readonly var kept = ref held[at.Letter];
            if (hasOutlines && (kept.Outline[at.Phase] is not { } outline || !GlyphAtlas.Shared.Redraw(outline)))
                return false;
            if (kept.Fill[at.Phase] is not { } fill || !GlyphAtlas.Shared.Redraw(fill))
                return false;
        }
        return true;
    }

    /// <summary>Where the edge before a character of the first line is; the end of the line if it has fewer.</summary>
    public float EdgeBefore(int character, Rect room)
    {
        var x = Extent(room).Left;
        for (var i = 0; i < Math.Min(character, layout.Letters.Count); i++)
            x += layout.Letters[i].Advance * scale;
        return x;
    }

    /// <summary>Lays out the shown letters in window pixels, and gives how many there are.</summary>
    private int Place(in Matrix3x2 toPixels, Rect extent)
    {
        if (placed.Length < layout.Letters.Count)
            (placed, held) = (new Placed[layout.Letters.Count], new Held[layout.Letters.Count]);
        var toScreen = toPixels;
        var stretch = new Vector2(toPixels.M11, toPixels.M12).Length();
        var isUpright =
            toPixels is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(toPixels.M11 - toPixels.M22) < toPixels.M11 / 100;
        var count = 0;
        var letters = CollectionsMarshal.AsSpan(layout.Letters);
        foreach (ref readonly var line in CollectionsMarshal.AsSpan(layout.Lines))
        {
            var pen = new Vector2(
                extent.Left + (extent.Width - line.Width * scale) * AlignShare,
                extent.Top - line.Baseline * scale
            );
            for (var i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
            {
                ref readonly var letter = ref letters[i];
                if (!letter.IsBlank)
                    placed[count++] = PlaceLetter(i, letter.Size * scale, pen);
                pen.X += letter.Advance * scale;
            }
        }
        return count;

        Placed PlaceLetter(int index, float fontSize, Vector2 pen)
        {
            var pixels = fontSize * stretch;
            var size = GlyphAtlas.SizeFor(pixels);
            if (!isUpright || pixels > GlyphAtlas.LargestExact)
                return new(
                    index,
                    Matrix3x2.CreateScale(fontSize / size) * (Matrix3x2.CreateTranslation(pen) * toScreen),
                    size,
                    0
                );

            // Small upright text lies exactly on the window's pixels. Upright, only where the pen lands counts: the
            // sums of the pen's translation times the transform, without the rest of the product.
            var (left, bottom) = (
                pen.X * toScreen.M11 + pen.Y * toScreen.M21 + toScreen.M31,
                pen.X * toScreen.M12 + pen.Y * toScreen.M22 + toScreen.M32
            );
            var steps = MathF.Round(left * GlyphAtlas.Phases);
            var x = MathF.Floor(steps / GlyphAtlas.Phases);
            var phase = (int)(steps - x * GlyphAtlas.Phases);
            return new(index, Matrix3x2.CreateTranslation(x, MathF.Round(bottom)), size, phase);
        }
    }

    private Quad LetterQuad(in Placed at, Color tint, ColorGradient? gradient, bool outline)
    {
        var (region, area) = PictureOf(at, outline);
        var place = at.Place;
        var (left, right) = gradient is { } shade ? ShadedEdges(at, area, tint, shade) : ((tint, tint), (tint, tint));
        return new Quad(
            region.Texture,
            CornerAt(0, 0, left.Item1),
            CornerAt(1, 0, right.Item1),
            CornerAt(1, 1, right.Item2),
            CornerAt(0, 1, left.Item2)
        );

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Corner CornerAt(float x, float y, Color color)
        {
            var share = new Vector2(x, y);
            return new(Vector2.Transform(area.Min + area.Size * share, place), region.At(share), color);
        }
    }

    /// <summary>A letter's picture: most texts show the same letters at the same size frame after frame.</summary>
    private GlyphAtlas.Picture PictureOf(in Placed at, bool outline)
    {
        ref var kept = ref held[at.Letter];
        if (kept.Size != at.Size)
            kept = new Held { Size = at.Size };
        ref var entry = ref (outline ? ref kept.Outline : ref kept.Fill)[at.Phase];
        if (entry is null || !GlyphAtlas.Shared.Redraw(entry))
            entry = GlyphAtlas.Shared.Find(layout.Letters[at.Letter].Glyph, at.Size, at.Phase, outline);
        return entry.Picture;
    }

    /// <summary>The colours at the bottom and top of a letter's left and right edges.</summary>
    private static ((Color Low, Color High) Left, (Color Low, Color High) Right) ShadedEdges(
        in Placed at,
        Rect area,
        Color tint,
        in ColorGradient shade
    )
    {
        var capitals = at.Size * CapitalHeight;
        var (bottom, top) = (area.Min.Y / capitals, area.Max.Y / capitals);
        var left = Shaded(tint, shade, 0, bottom, top);
        var isLevel = shade.BottomLeft == shade.BottomRight && shade.TopLeft == shade.TopRight;
        return (left, isLevel ? left : Shaded(tint, shade, 1, bottom, top));
    }

    /// <summary>
    /// The tint times the gradient at two heights of one edge, as <see cref="ColorGradient.At"/> gives it, with all
    /// four channels in one step.
    /// </summary>
    private static (Color Low, Color High) Shaded(Color tint, in ColorGradient shade, float x, float low, float high)
    {
        var lower = Lerp(MaterialValues.AsVector(shade.BottomLeft), MaterialValues.AsVector(shade.BottomRight), x);
        var upper = Lerp(MaterialValues.AsVector(shade.TopLeft), MaterialValues.AsVector(shade.TopRight), x);
        var ink = MaterialValues.AsVector(tint);
        return (AsColor(ink * Lerp(lower, upper, low)), AsColor(ink * Lerp(lower, upper, high)));

        // The sums of Color.Lerp.
        static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Maths.Clamp01(t);

        static Color AsColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
    }
}
