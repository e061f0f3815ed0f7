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

    /// <summary>The letters, from the first, whose pictures may be held: none past them is, so a change clears only these.</summary>
    private int heldLetters;

    /// <summary>The last drawing's quads in window pixels, outlines first, and what they were made from.</summary>
    private Quad[] quads = [];
    private int quadCount;
    private int placedCount;
    private Drawing? drawn;
    private bool isKept;

    /// <summary>The kept quads as a list last added them, made for a text once it is drawn alike twice.</summary>
    private DrawList.KeptQuads? added;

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

    /// <summary>A shown letter, its font size and where its pen stands, in the text's own space, and whether it has a colour of its own.</summary>
    private readonly record struct Pen(int Letter, float FontSize, Vector2 At, bool HasOwnColor);

    /// <summary>What the pens follow from, besides the text and its style, which start them anew when they change.</summary>
    private readonly record struct PenKey(
        Rect Extent,
        float Scale,
        Vector2? Room,
        int VisibleCharacters,
        TextAlign Align
    );

    /// <summary>
    /// A text that is not drawn for this many frames lets its layout and its quads go: a screen that was closed keeps
    /// its texts, and the game opens many screens in an hour. Drawn again, it is laid out again.
    /// </summary>
    public const int FramesKeptUndrawn = 600;

    // The blocks of this thread that keep a layout, each once, so that those no longer drawn can let it go.
    [ThreadStatic]
    private static List<TextBlock>? keeping;

    [ThreadStatic]
    private static long lastSweep;

    private long lastAsked;
    private bool isListed;

    /// <summary>
    /// Whether the text keeps its layout however long it goes undrawn, as a pooled number does while its pool holds it:
    /// a number shown anew then lays itself out in the room that it already has.
    /// </summary>
    public bool KeepsLayout { get; set; }

    /// <summary>
    /// Makes room for a text of this many letters in one line: its layout and its letters' places, so that drawing one
    /// makes nothing more. Listed among the texts that keep a layout from now on.
    /// </summary>
    public void MakeRoom(int letters)
    {
        if (written.Length < letters)
            written = new char[letters];
        own.MakeRoom(letters);
        if (placed.Length < letters)
            (placed, held, pens, pensFor) = (new Placed[letters], new Held[letters], new Pen[letters], null);
        if (moving.Length < letters)
            (moving, isMovingStale) = (new MovingLetter[letters], true);
        Keeping();
    }

    private static long Frame => Runtime.IsRunning ? Time.FrameCount : 0;

    private Pen[] pens = [];
    private int penCount;
    private PenKey? pensFor;

    /// <summary>
    /// A letter placed in window pixels, at the size and offset in a pixel at which its picture is made; on the
    /// window's pixels if it is placed by a shift alone.
    /// </summary>
    private record struct Placed(int Letter, Matrix3x2 Place, int Size, int Phase, bool IsOnPixels = false);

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
        lastAsked = Frame;
        if (!hasText || color.A <= 0)
            return;
        var extent = Extent(room);
        var transform = list.Transform;
        if (!ReachOf(extent).Transformed(transform).Overlaps(list.Clip))
            return;
        var pixelsPerUnit = list.PixelsPerUnit;
        list.Transform = Matrix3x2.CreateScale(1 / pixelsPerUnit);
        if (!KeepsQuads)
        {
            // Text that moves or fades all the time is drawn straight away and keeps nothing.
            if (!AddMovingLetters(color, transform, pixelsPerUnit, extent, list))
                AddLetters(color, transform, pixelsPerUnit, extent, list);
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
            AddLetters(color, transform, pixelsPerUnit, extent, list);
        }
        else
        {
            // Most texts are drawn as they were in the last frame: the quads of one drawn twice alike are kept, and
            // used again while their pictures last.
            if (!isKept || !ArePicturesKept())
            {
                KeepQuads(color, transform, pixelsPerUnit, extent);
                added?.Forget();
            }
            // Added under the same clip and tint as the last time, they are added as they were then.
            if (!list.AddKept(added ??= new()))
            {
                var from = list.KeepingFrom;
                foreach (ref readonly var quad in quads.AsSpan(0, quadCount))
                    list.Add(quad);
                list.Keep(added, from);
            }
        }
        drawn = drawing;
        list.Transform = transform;
    }

    /// <summary>The part of the room outside which the text draws nothing, in its own units.</summary>
    public Rect Reach(Rect room) => ReachOf(Extent(room));

    // Letters and their outlines stay within a line and an em of the laid-out box.
    private Rect ReachOf(Rect extent) => extent.Grown((FontSize + laidOut.Y) * scale);

    /// <summary>Lets the layouts and quads of this thread's texts that were not drawn lately go, once every so often.</summary>
    internal static void ForgetUndrawn()
    {
        var now = Frame;
        if (keeping is null || Math.Abs(now - lastSweep) < FramesKeptUndrawn)
            return;
        lastSweep = now;
        // Drawing allocates nothing in a steady frame, so neither does this.
        var kept = 0;
        for (var i = 0; i < keeping.Count; i++)
        {
            var block = keeping[i];
            if (block.KeepsLayout || Math.Abs(now - block.lastAsked) < FramesKeptUndrawn)
                keeping[kept++] = block;
            else
                block.Forget();
        }
        keeping.RemoveRange(kept, keeping.Count - kept);
    }

    /// <summary>How many of this thread's texts keep a layout.</summary>
    internal static int KeptLayouts => keeping?.Count ?? 0;

    private void Keeping()
    {
        lastAsked = Frame;
        if (isListed)
            return;
        (keeping ??= []).Add(this);
        isListed = true;
    }

    private void Forget()
    {
        (isListed, isShaped, fittedRoom, drawn, pensFor, isKept) = (false, false, null, null, null, false);
        (placed, held, pens, quads, moving) = ([], [], [], [], []);
        (placedCount, penCount, quadCount, movingCount, isMovingStale) = (0, 0, 0, 0, true);
        added = null;
        LetGoShared();
        own.Forget();
    }

    /// <summary>Adds the letters' quads to the list at once, keeping none.</summary>
    /// <remarks>The list's transform is the scale from window pixels to screen units, <paramref name="pixelsPerUnit"/>'s inverse.</remarks>
    private void AddLetters(Color color, in Matrix3x2 transform, float pixelsPerUnit, Rect extent, DrawList list)
    {
        var count = Place(transform * Matrix3x2.CreateScale(pixelsPerUnit), extent);
        (isKept, placedCount, quadCount) = (false, count, 0);
        var shown = placed.AsSpan(0, count);
        // Most moving text is small and upright, on the window's pixels, and in one colour a letter: its tints are
        // worked out once for the text, and its corners by a shift and the list's scale.
        var onPixels = new OnPixels(list, 1 / pixelsPerUnit);
        if (OutlineColor.A > 0)
        {
            var ink = OutlineInk(color);
            var inkTint = onPixels.Tint(ink);
            foreach (ref readonly var at in shown)
            {
                if (onPixels.Takes(at))
                    AddLetter(onPixels, at, inkTint, inkTint, outline: true);
                else
                    AddLetter(list, at, ink, outline: true);
            }
        }
        var shading = Gradient is { } gradient ? new Shading(gradient) : default;
        var tint = onPixels.Tint(color);
        // The pens lie in the order of the letters placed from them.
        for (var i = 0; i < count; i++)
        {
            ref readonly var at = ref shown[i];
            if (pens[i].HasOwnColor)
            {
                var own = OwnTint(layout.Letters[at.Letter].Color!.Value, color);
                if (onPixels.Takes(at))
                    AddLetter(onPixels, at, onPixels.Tint(own), onPixels.Tint(own), outline: false);
                else
                    AddLetter(list, at, own, outline: false);
            }
            else if (shading.IsSet)
                AddShadedLetter(list, onPixels, at, color, shading);
            else if (onPixels.Takes(at))
                AddLetter(onPixels, at, tint, tint, outline: false);
            else
                AddLetter(list, at, color, outline: false);
        }
    }

    /// <summary>
    /// How letters that lie on the window's pixels are added: those are placed by a shift alone, and the list's
    /// transform scales them by <see cref="Unit"/>, so that each corner is its picture's corner shifted and scaled.
    /// </summary>
    private readonly struct OnPixels(DrawList list, float unit)
    {
        public DrawList List { get; } = list;
        public float Unit { get; } = unit;
        private bool IsSet { get; } = list.TintsPlainly;

        public bool Takes(in Placed at) => IsSet && at.IsOnPixels;

        public uint Tint(Color color) => IsSet ? List.PlainTint(color) : 0;
    }

    /// <summary>Adds the quad of a letter on the window's pixels, as <see cref="AddLetter(DrawList, in Placed, Color, bool)"/> would.</summary>
    private void AddLetter(in OnPixels onPixels, in Placed at, uint low, uint high, bool outline)
    {
        AddQuad(onPixels.List, EntryOf(at, outline), at.Place.M31, at.Place.M32, onPixels.Unit, low, high);
    }

    /// <summary>Adds the quad of a letter's picture whose pen stands at (x, y) pixels, on pixels <paramref name="unit"/> apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddQuad(
        DrawList list,
        GlyphAtlas.Entry entry,
        float x,
        float y,
        float unit,
        uint low,
        uint high
    )
    {
        var area = entry.Picture.Area;
        var (min, max) = (area.Min, area.Min + area.Size);
        list.AddSeenLetter(
            entry.Picture.Region.Texture,
            entry.Uvs,
            (min.X + x) * unit,
            (min.Y + y) * unit,
            (max.X + x) * unit,
            (max.Y + y) * unit,
            low,
            high
        );
    }

    /// <summary>Makes the letters' quads and keeps them, to be added while the drawing stays the same.</summary>
    private void KeepQuads(Color color, in Matrix3x2 transform, float pixelsPerUnit, Rect extent)
    {
        var count = Place(transform * Matrix3x2.CreateScale(pixelsPerUnit), extent);
        var outlines = OutlineColor.A > 0 ? count : 0;
        if (quads.Length < outlines + count)
            quads = new Quad[outlines + count];
        (isKept, placedCount, quadCount) = (true, count, 0);
        var shown = placed.AsSpan(0, count);
        if (outlines > 0)
        {
            var ink = OutlineInk(color);
            foreach (ref readonly var at in shown)
                quads[quadCount++] = LetterQuad(at, ink, default, outline: true);
        }
        var letters = CollectionsMarshal.AsSpan(layout.Letters);
        var shading = Gradient is { } gradient ? new Shading(gradient) : default;
        foreach (ref readonly var at in shown)
        {
            quads[quadCount++] = letters[at.Letter].Color is { } own
                ? LetterQuad(at, OwnTint(own, color), default, outline: false)
                : LetterQuad(at, color, shading, outline: false);
        }
    }

    // Outlines overlap, so they must fade faster than the letters to look even.
    private Color OutlineInk(Color color) => OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A);

    /// <summary>A letter of a colour of its own takes only the text's fading, and no gradient.</summary>
    private static Color OwnTint(Color own, Color color) => own * Color.White.WithAlpha(color.A);

    /// <summary>Adds the quad of a letter in one colour, as <see cref="LetterQuad"/> would make it.</summary>
    private void AddLetter(DrawList list, in Placed at, Color tint, bool outline)
    {
        var entry = EntryOf(at, outline);
        var (a, b, c, d) = Corners(at, entry.Picture.Area);
        list.AddLetter(entry.Picture.Region.Texture, entry.Uvs, a, b, c, d, tint, tint);
    }

    /// <summary>A letter's corners on the page, from its picture's area: bottom left, bottom right, top right, top left.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) Corners(in Placed at, Rect area)
    {
        var (min, max) = (area.Min, area.Min + area.Size);
        var place = at.Place;
        return (
            Vector2.Transform(min, place),
            Vector2.Transform(new(max.X, min.Y), place),
            Vector2.Transform(max, place),
            Vector2.Transform(new(min.X, max.Y), place)
        );
    }

    /// <summary>Adds the quad of a letter under the text's gradient, as <see cref="LetterQuad"/> would make it.</summary>
    private void AddShadedLetter(DrawList list, in OnPixels onPixels, in Placed at, Color tint, in Shading shading)
    {
        var entry = EntryOf(at, outline: false);
        var (region, area) = entry.Picture;
        var (left, right) = shading.Edges(at.Size, area, tint);
        // Most gradients run only upwards: their letters have a lower and an upper colour.
        if (shading.IsLevel && onPixels.Takes(at))
        {
            var (min, max) = (area.Min, area.Min + area.Size);
            var (x, y, unit) = (at.Place.M31, at.Place.M32, onPixels.Unit);
            list.AddSeenLetter(
                region.Texture,
                entry.Uvs,
                (min.X + x) * unit,
                (min.Y + y) * unit,
                (max.X + x) * unit,
                (max.Y + y) * unit,
                onPixels.Tint(left.Low),
                onPixels.Tint(left.High)
            );
            return;
        }
        var (a, b, c, d) = Corners(at, area);
        if (shading.IsLevel)
            list.AddLetter(region.Texture, entry.Uvs, a, b, c, d, left.Low, left.High);
        else
            list.Add(
                region with
                {
                    TopRight = region.At(Vector2.One),
                },
                a,
                b,
                c,
                d,
                (left.Low, right.Low, right.High, left.High)
            );
    }

    /// <summary>Counts the last drawing's pictures as drawn again; false if any has given up its place since.</summary>
    private bool ArePicturesKept()
    {
        var hasOutlines = OutlineColor.A > 0;
        var (atlas, now) = (GlyphAtlas.Shared, GlyphAtlas.Shared.Now);
        for (var i = 0; i < placedCount; i++)
        {
            ref readonly var at = ref placed[i];
            ref readonly var kept = ref held[at.Letter];
            if (hasOutlines && (kept.Outline[at.Phase] is not { } outline || !atlas.Redraw(outline, now)))
                return false;
            if (kept.Fill[at.Phase] is not { } fill || !atlas.Redraw(fill, now))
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
        MakeLetterRoom();
        var toScreen = toPixels;
        var stretch = new Vector2(toPixels.M11, toPixels.M12).Length();
        var isUpright =
            toPixels is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(toPixels.M11 - toPixels.M22) < toPixels.M11 / 100;
        var count = 0;
        foreach (ref readonly var pen in PensFor(extent))
            placed[count++] = PlaceLetter(pen.Letter, pen.FontSize, pen.At);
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
            return new(index, Matrix3x2.CreateTranslation(x, MathF.Round(bottom)), size, phase, IsOnPixels: true);
        }
    }

    /// <summary>Makes room for the places, pictures and pens of every letter of the layout.</summary>
    private void MakeLetterRoom()
    {
        if (placed.Length < letterCount)
            (placed, held, pens, pensFor) = (
                new Placed[letterCount],
                new Held[letterCount],
                new Pen[letterCount],
                null
            );
    }

    /// <summary>Where the pen stands for each shown letter in the text's own space, worked out again only when that moves.</summary>
    private ReadOnlySpan<Pen> PensFor(Rect extent)
    {
        var key = new PenKey(extent, scale, fittedRoom, VisibleCharacters, Align);
        if (pensFor == key)
            return pens.AsSpan(0, penCount);
        (pensFor, penCount, isMovingStale) = (key, 0, true);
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
                    pens[penCount++] = new(i, letter.Size * scale, pen, letter.Color.HasValue);
                pen.X += letter.Advance * scale;
            }
        }
        return pens.AsSpan(0, penCount);
    }

    private Quad LetterQuad(in Placed at, Color tint, in Shading shading, bool outline)
    {
        var (region, area) = PictureOf(at, outline);
        var place = at.Place;
        ((Color Low, Color High) Left, (Color Low, Color High) Right) edges = shading.IsSet
            ? shading.Edges(at.Size, area, tint)
            : ((tint, tint), (tint, tint));
        var (left, right) = edges;
        return new Quad(
            region.Texture,
            CornerAt(0, 0, left.Low),
            CornerAt(1, 0, right.Low),
            CornerAt(1, 1, right.High),
            CornerAt(0, 1, left.High)
        );

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Corner CornerAt(float x, float y, Color color)
        {
            var share = new Vector2(x, y);
            return new(Vector2.Transform(area.Min + area.Size * share, place), region.At(share), color);
        }
    }

    /// <summary>A letter's picture: most texts show the same letters at the same size frame after frame.</summary>
    private GlyphAtlas.Picture PictureOf(in Placed at, bool outline) => EntryOf(at, outline).Picture;

    /// <summary>A letter's kept picture: most texts show the same letters at the same size frame after frame.</summary>
    private GlyphAtlas.Entry EntryOf(in Placed at, bool outline)
    {
        ref var kept = ref held[at.Letter];
        heldLetters = Math.Max(heldLetters, at.Letter + 1);
        if (kept.Size != at.Size)
            kept = new Held { Size = at.Size };
        ref var entry = ref (outline ? ref kept.Outline : ref kept.Fill)[at.Phase];
        if (entry is null || !GlyphAtlas.Shared.Redraw(entry))
            entry = GlyphAtlas.Shared.Find(layout.Letters[at.Letter].Glyph, at.Size, at.Phase, outline);
        return entry;
    }

    /// <summary>
    /// A gradient's colours along a letter's left and right edges, as <see cref="ColorGradient.At"/> gives them, with
    /// all four channels in one step. What is the same for every letter is worked out once for the text.
    /// </summary>
    private readonly struct Shading
    {
        private readonly Vector4 lowerLeft,
            upperLeft,
            lowerRight,
            upperRight;

        public Shading(in ColorGradient shade)
        {
            var (bottomLeft, bottomRight) = (AsVector(shade.BottomLeft), AsVector(shade.BottomRight));
            var (topLeft, topRight) = (AsVector(shade.TopLeft), AsVector(shade.TopRight));
            (lowerLeft, upperLeft) = (Lerp(bottomLeft, bottomRight, 0), Lerp(topLeft, topRight, 0));
            (lowerRight, upperRight) = (Lerp(bottomLeft, bottomRight, 1), Lerp(topLeft, topRight, 1));
            IsLevel = shade.BottomLeft == shade.BottomRight && shade.TopLeft == shade.TopRight;
            IsSet = true;
        }

        public bool IsSet { get; }

        /// <summary>True if both edges have the same colours.</summary>
        public bool IsLevel { get; }

        /// <summary>The tint times the gradient at the bottom and top of each edge of a letter's picture.</summary>
        public ((Color Low, Color High) Left, (Color Low, Color High) Right) Edges(int size, Rect area, Color tint)
        {
            var capitals = size * CapitalHeight;
            var (low, high) = (area.Min.Y / capitals, area.Max.Y / capitals);
            var ink = AsVector(tint);
            var left = (Shaded(ink, lowerLeft, upperLeft, low), Shaded(ink, lowerLeft, upperLeft, high));
            return (
                left,
                IsLevel ? left : (Shaded(ink, lowerRight, upperRight, low), Shaded(ink, lowerRight, upperRight, high))
            );
        }

        private static Color Shaded(Vector4 ink, Vector4 lower, Vector4 upper, float height)
        {
            var value = ink * Lerp(lower, upper, height);
            return new(value.X, value.Y, value.Z, value.W);
        }

        private static Vector4 AsVector(Color color) => MaterialValues.AsVector(color);

        // The sums of Color.Lerp.
        private static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Maths.Clamp01(t);
    }
}
