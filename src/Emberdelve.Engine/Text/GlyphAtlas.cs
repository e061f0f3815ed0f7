using SkiaSharp;

namespace Emberdelve.Engine;

/// <summary>
/// White pictures of glyphs and of their outlines, rasterised at the size at which they are shown. Text that grows
/// or shrinks passes through many sizes, so only the pictures drawn lately are kept: past the bound, the least
/// recently drawn one gives its place in the atlas to the next.
/// </summary>
internal sealed class GlyphAtlas(Atlas atlas, int bound, Func<long> frame)
{
    /// <summary>Small glyphs are kept at this many offsets within a pixel, so that spacing stays even.</summary>
    public const int Phases = 3;

    /// <summary>Up to this size in pixels every whole size has its own pictures.</summary>
    public const int LargestExact = 32;

    /// <summary>Well above what the busiest screen shows at once, and far below what an hour of tweens would make.</summary>
    public const int DefaultBound = 2048;

    private const int Largest = 160;
    private const int CoarseStep = 8;
    private const float OutlineEms = 0.11f;
    private const float ThinnestOutline = 1.25f;

    // A frame may still be on its way to the screen while the next is made, so neither may lose its pictures.
    private const int FramesInFlight = 2;

    // Room for as many as are kept, made with the atlas: grown in a fight's first seconds, as a burst's numbers
    // rise through their sizes, the tables were copied by its young collections.
    private readonly Dictionary<Key, Entry> pictures = new(bound);

    // Kept from glyph to glyph. Every Skia object is registered for finalization, with a weak handle of its own, and
    // each young collection goes through those made since the last: a fight's numbers make many glyphs a second.
    private readonly SKFont font = new() { Hinting = SKFontHinting.None, LinearMetrics = true };
    private readonly SKPaint paint = new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private SKBitmap? scratch;
    private SKCanvas? canvas;

    // Every kept picture once, under the stamp that it had when it was put in: its own stamp is that one or a later.
    // The least recently drawn is the one with the earliest stamp, which is found only when a picture must give way.
    private readonly PriorityQueue<Entry, long> byUse = new(bound);
    private long lastStamp;

    internal readonly record struct Key(SKTypeface Face, ushort Id, int Size, int Phase, bool Outline)
    {
        // A typeface is the same only as itself; a fight's numbers look up a few dozen pictures a frame, and those
        // of one glyph in another face are few enough to share a hash.
        public bool Equals(Key other) =>
            ReferenceEquals(Face, other.Face)
            && Id == other.Id
            && Size == other.Size
            && Phase == other.Phase
            && Outline == other.Outline;

        public override int GetHashCode() => (Id << 12) ^ (Size << 3) ^ (Phase << 1) ^ (Outline ? 1 : 0);
    }

    /// <summary>
    /// A kept picture. Whoever holds one may draw it again through <see cref="Redraw"/>. An entry is filled once: one
    /// that has given up its place may still be held, and is never filled again.
    /// </summary>
    internal sealed class Entry
    {
        public Key Key { get; private set; }
        public Picture Picture { get; private set; }
        public Atlas.Cell Cell { get; private set; }

        public long LastFrame { get; set; }

        /// <summary>Later for a picture drawn more lately, in the order in which they were first drawn in a frame.</summary>
        public long Stamp { get; set; }

        public bool IsKept { get; set; } = true;

        /// <summary>The picture's texture coordinates as a letter's quad takes them.</summary>
        public DrawList.LetterUvs Uvs { get; private set; }

        public Entry Filled(Key key, Picture picture, Atlas.Cell cell)
        {
            (Key, Picture, Cell, Uvs) = (key, picture, cell, DrawList.LetterUvs.Of(picture.Region));
            return this;
        }
    }

    // Entries made ahead and not yet filled: a fight's numbers rise through their sizes in its first seconds, and the
    // entries made for them then were copied by its first young collection.
    private readonly Stack<Entry> unfilled = new();

    /// <summary>
    /// Makes entries ahead, as behind a loading cover, until this many wait to be filled, so that the pictures made
    /// next take entries that the collector has already settled among the old objects.
    /// </summary>
    public void MakeEntriesAhead(int count)
    {
        if (unfilled.Count >= count)
            return;
        unfilled.EnsureCapacity(count);
        while (unfilled.Count < count)
            unfilled.Push(new Entry());
    }

    /// <summary>How many entries made ahead wait to be filled.</summary>
    internal int EntriesAhead => unfilled.Count;

    public static GlyphAtlas Shared { get; } =
        new(Atlas.Shared, DefaultBound, () => Runtime.IsRunning ? Time.FrameCount : 0);

    /// <summary>How many pictures are kept.</summary>
    public int Count => pictures.Count;

    /// <summary>The kept pictures, in no order.</summary>
    internal IEnumerable<Entry> Kept => pictures.Values;

    /// <summary>The size that is rasterised for a wanted one.</summary>
    public static int SizeFor(float pixels) =>
        pixels <= LargestExact
            ? Math.Max(1, Maths.RoundToInt(pixels))
            : Math.Min(Largest, Maths.CeilToInt(pixels / CoarseStep) * CoarseStep);

    public Picture Get(Glyph glyph, int size, int phase, bool outline) => Find(glyph, size, phase, outline).Picture;

    /// <summary>The slots of one glyph's small pictures: one for each exact size, offset within a pixel and outline.</summary>
    private const int SmallSlots = LargestExact * Phases * 2;

    // Of the glyphs that texts ask for small in every drawing: a fight's numbers pass through a new size in almost every
    // frame as they pop in, and look up a few dozen pictures a frame.
    private readonly Dictionary<(SKTypeface Face, ushort Id), Entry?[]> smallOf = [];

    /// <summary>
    /// The slots in which <see cref="FindSmall"/> keeps a glyph's small pictures once found, for a text to hold as long
    /// as it shows the glyph.
    /// </summary>
    public Entry?[] SmallSlotsOf(Glyph glyph)
    {
        if (!smallOf.TryGetValue((glyph.Face, glyph.Id), out var slots))
            smallOf[(glyph.Face, glyph.Id)] = slots = new Entry?[SmallSlots];
        return slots;
    }

    /// <summary>
    /// What <see cref="Find"/> gives for a size of at most <see cref="LargestExact"/>, in a frame already asked for,
    /// from the glyph's slots: a picture kept there is the one that its key finds, and is counted as drawn alike.
    /// </summary>
    public Entry FindSmall(Entry?[] slots, Glyph glyph, int size, int phase, bool outline, long now)
    {
        ref var slot = ref slots[((size - 1) * Phases + phase) * 2 + (outline ? 1 : 0)];
        if (slot is not { IsKept: true } kept)
            return slot = Find(glyph, size, phase, outline);
        MarkDrawn(kept, now);
        return kept;
    }

    /// <summary>The kept picture, made if there is none yet, and counted as drawn in this frame.</summary>
    public Entry Find(Glyph glyph, int size, int phase, bool outline)
    {
        var key = new Key(glyph.Face, glyph.Id, size, phase, outline);
        var now = frame();
        if (pictures.TryGetValue(key, out var kept))
        {
            MarkDrawn(kept, now);
            return kept;
        }

        while (
            pictures.Count >= bound && LeastRecentlyDrawn() is { } oldest && oldest.LastFrame <= now - FramesInFlight
        )
        {
            byUse.Dequeue();
            pictures.Remove(oldest.Key);
            atlas.Release(oldest.Cell);
            oldest.IsKept = false;
        }
        var (picture, cell) = Rasterise(glyph, size, (float)phase / Phases, outline);
        var entry = (unfilled.TryPop(out var ahead) ? ahead : new Entry()).Filled(key, picture, cell);
        (entry.LastFrame, entry.Stamp) = (now, ++lastStamp);
        pictures[key] = entry;
        byUse.Enqueue(entry, entry.Stamp);
        return entry;
    }

    /// <summary>Counts a picture found before as drawn in this frame; false if it has given up its place since.</summary>
    public bool Redraw(Entry entry) => Redraw(entry, Now);

    /// <summary>As <see cref="Redraw(Entry)"/>, in a frame already asked for, as a text redrawing many letters asks.</summary>
    internal bool Redraw(Entry entry, long now)
    {
        if (!entry.IsKept)
            return false;
        MarkDrawn(entry, now);
        return true;
    }

    /// <summary>The frame that pictures drawn now are drawn in.</summary>
    internal long Now => frame();

    // A picture drawn already in this frame is behind every one that was not, which is all the order needs.
    private void MarkDrawn(Entry entry, long now)
    {
        if (entry.LastFrame == now)
            return;
        entry.LastFrame = now;
        entry.Stamp = ++lastStamp;
    }

    /// <summary>The kept picture with the earliest stamp; those drawn again since they were put in are put in anew.</summary>
    private Entry? LeastRecentlyDrawn()
    {
        while (byUse.TryPeek(out var entry, out var stamp))
        {
            if (stamp == entry.Stamp)
                return entry;
            byUse.DequeueEnqueue(entry, entry.Stamp);
        }
        return null;
    }

    private (Picture, Atlas.Cell) Rasterise(Glyph glyph, int size, float shift, bool outline)
    {
        (font.Typeface, font.Size) = (glyph.Face, size);
        using var path = font.GetGlyphPath(glyph.Id) ?? new SKPath();
        var reach = outline ? Math.Max(ThinnestOutline, size * OutlineEms) : 0;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach + 2, reach + 1), outwards: true);

        var canvas = ScratchFor(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, bounds.Width, bounds.Height));
        canvas.Clear();
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        (paint.IsStroke, paint.StrokeWidth) = (false, 0);
        canvas.DrawPath(path, paint);
        if (outline)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, 2 * reach);
            canvas.DrawPath(path, paint);
        }
        canvas.Restore();
        canvas.Flush();

        // Copied at once, row by row, out of the drawing's larger rows into kept memory: text that grows makes glyphs
        // all the time, and memory of their own for each would be garbage at once.
        var row = bounds.Width * Bitmap.BytesPerPixel;
        var memory = PictureMemory.Shared.Rent(row * bounds.Height);
        try
        {
            var drawn = scratch!.GetPixelSpan();
            for (var y = 0; y < bounds.Height; y++)
                drawn.Slice(y * scratch.RowBytes, row).CopyTo(memory.AsSpan(y * row));
            var region = atlas.Add(
                bounds.Width,
                bounds.Height,
                memory.AsSpan(0, row * bounds.Height),
                null,
                out var cell
            );
            return (new(region, new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height)), cell);
        }
        finally
        {
            PictureMemory.Shared.Return(memory);
        }
    }

    /// <summary>The kept drawing surface, made larger first if the glyph would not fit.</summary>
    private SKCanvas ScratchFor(int width, int height)
    {
        if (scratch is { } kept && canvas is { } drawing && kept.Width >= width && kept.Height >= height)
            return drawing;
        var (keptWidth, keptHeight) = scratch is null ? (0, 0) : (scratch.Width, scratch.Height);
        canvas?.Dispose();
        scratch?.Dispose();
        scratch = new SKBitmap(
            new SKImageInfo(
                Math.Max(width, keptWidth),
                Math.Max(height, keptHeight),
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            )
        );
        return canvas = new SKCanvas(scratch);
    }

    /// <summary>The area is in pixels from the start of the glyph's baseline.</summary>
    public readonly record struct Picture(TextureRegion Region, Rect Area);
}
