using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// What a box of the interface and everything in it added, kept to be added again while nothing in it changes and
    /// it is drawn under the same state: its quads with their looks and pages, and every picture and text it asked
    /// for on the way, in order, which are asked for again as drawing would ask.
    /// </summary>
    internal sealed class KeptDrawing
    {
        internal readonly KeptQuads Quads = new();

        /// <summary>The runs of quads that share a page and a look, in order.</summary>
        internal Segment[] Segments = [];
        internal int SegmentCount;
        internal Asked[] Asked = [];
        internal int AskedCount;
        internal bool IsInList;
        internal float PixelsPerUnit;
        internal Vector2? Zoom;

        public bool IsSet => Quads.IsSet;

        /// <summary>Lets it go, as when anything in the box changes.</summary>
        public void Forget() => Quads.Forget();
    }

    /// <summary>
    /// A picture fetched at a detail (not a number for the whole picture) and the place it got, or a text asked to draw
    /// and whether it drew its letters.
    /// </summary>
    internal readonly record struct Asked(
        Sprite? Sprite,
        float Detail,
        TextureRegion Region,
        TextBlock? Text,
        bool Drew
    );

    /// <summary>
    /// Kept quads that share a page and a look, with the look's and the page's slot's numbers in the list that they
    /// were kept from, which their corners hold.
    /// </summary>
    internal readonly record struct Segment(
        int First,
        int Count,
        Texture Texture,
        Look Look,
        ushort LookAt,
        byte SlotAt
    );

    /// <summary>Where a box's drawing began: what it must leave as it found to be kept.</summary>
    internal readonly record struct DrawingFrom(
        int Quad,
        int Covers,
        int Asked,
        int Unkept,
        int Risen,
        int RisenOverScreen,
        AddedUnder Under
    );

    // What the boxes being drawn asked for, in order, while any is; cleared with the list.
    private readonly List<Asked> asked = new(1024);
    private int boxesDrawing;

    // Counts what was drawn that cannot be kept, so that no box around it keeps anything.
    private int unkept;

    /// <summary>Notes that what was just drawn follows from more than the properties of the boxes around it.</summary>
    internal void DrewUnkept() => unkept++;

    /// <summary>A sprite's whole picture, as <see cref="Sprite.Region"/> gives it, noted for a box that may keep it.</summary>
    internal TextureRegion WholeRegion(Sprite sprite)
    {
        var region = sprite.Region;
        if (boxesDrawing > 0)
            asked.Add(new(sprite, float.NaN, region, null, false));
        return region;
    }

    private void NoteFetched(Sprite sprite, float detail, in TextureRegion region)
    {
        if (boxesDrawing > 0)
            asked.Add(new(sprite, detail, region, null, false));
    }

    /// <summary>Notes a text asked to draw, and whether it got as far as its letters.</summary>
    internal void NoteText(TextBlock text, bool drew)
    {
        if (boxesDrawing > 0)
            asked.Add(new(null, 0, default, text, drew));
    }

    internal DrawingFrom BeginDrawing()
    {
        boxesDrawing++;
        return new(QuadCount, coversNoted, asked.Count, unkept, Risen.Count, RisenOverScreen.Count, Under());
    }

    /// <summary>
    /// Ends a box's drawing, and keeps what it added in <paramref name="kept"/> if it may be added again as it is: it
    /// left the list's state as it found it, hid nothing, sent nothing to be drawn later, and drew nothing that changes
    /// of itself.
    /// </summary>
    internal void EndDrawing(KeptDrawing? kept, in DrawingFrom from, bool isInList)
    {
        boxesDrawing--;
        if (kept is null)
            return;
        kept.Forget();
        if (
            from.Covers != coversNoted
            || from.Unkept != unkept
            || from.Risen != Risen.Count
            || from.RisenOverScreen != RisenOverScreen.Count
            || SpritesShownSmall != null
            || lookCount >= MostLooks
            || !AddedUnder.AreSame(from.Under, Under())
        )
            return;
        // Kept meshes come only from figures, which are never kept.
        for (var b = batchCount - 1; b >= 0 && batches[b].FirstQuad + batches[b].QuadCount > from.Quad; b--)
        {
            if (batches[b].Mesh != null)
                return;
        }
        Keep(kept.Quads, (from.Quad, from.Covers));
        var (count, textures) = (kept.Quads.Count, kept.Quads.Textures);
        kept.SegmentCount = 0;
        for (var quad = 0; quad < count; )
        {
            ref readonly var corner = ref vertices[(from.Quad + quad) * CornersPerQuad];
            var (look, slot, texture) = (corner.Look, corner.Slot, textures[quad]);
            var end = quad + 1;
            while (
                end < count
                && textures[end] == texture
                && vertices[(from.Quad + end) * CornersPerQuad].Look == look
                && vertices[(from.Quad + end) * CornersPerQuad].Slot == slot
            )
                end++;
            if (kept.SegmentCount == kept.Segments.Length)
                Array.Resize(ref kept.Segments, Math.Max(4, 2 * kept.Segments.Length));
            kept.Segments[kept.SegmentCount++] = new(quad, end - quad, texture, looks[look], look, slot);
            quad = end;
        }
        var asks = CollectionsMarshal.AsSpan(asked)[from.Asked..];
        if (kept.Asked.Length < asks.Length)
            kept.Asked = new Asked[asks.Length];
        asks.CopyTo(kept.Asked);
        (kept.AskedCount, kept.IsInList, kept.PixelsPerUnit, kept.Zoom) = (asks.Length, isInList, PixelsPerUnit, Zoom);
    }

    /// <summary>
    /// Adds what a box kept, as drawing it now would add it; false, adding nothing, if the list's state is not the one
    /// it was drawn under, or a picture or text that it asked for has lost its place since.
    /// </summary>
    internal bool AddKept(KeptDrawing kept, bool isInList)
    {
        var quads = kept.Quads;
        if (
            !quads.IsSet
            || kept.IsInList != isInList
            || kept.PixelsPerUnit != PixelsPerUnit
            || kept.Zoom != Zoom
            || SpritesShownSmall != null
            || !AddedUnder.AreSame(quads.Under, Under())
        )
            return false;
        // Asked again in the same order, as drawing asks: a picture counts as drawn, and a text as still shown.
        var asks = kept.Asked.AsSpan(0, kept.AskedCount);
        foreach (ref readonly var ask in asks)
        {
            if (ask.Text is { } text)
            {
                if (!text.AskAgain(ask.Drew))
                    return false;
            }
            else if ((float.IsNaN(ask.Detail) ? ask.Sprite!.Region : ask.Sprite!.RegionAt(ask.Detail)) != ask.Region)
                return false;
        }
        if (boxesDrawing > 0)
            asked.AddRange(asks);
        var count = quads.Count;
        if (count == 0)
            return true;
        keptRuns.Add(new(QuadCount, quads, quads.Generation));
        var needed = (QuadCount + count) * CornersPerQuad;
        if (needed > vertices.Length)
            GrowTo(needed);
        var into = vertices.AsSpan(QuadCount * CornersPerQuad, count * CornersPerQuad);
        quads.Corners.AsSpan(0, into.Length).CopyTo(into);
        Texture? lastTexture = null;
        var slot = 0;
        foreach (ref readonly var segment in kept.Segments.AsSpan(0, kept.SegmentCount))
        {
            var look = LookOf(segment.Look);
            // The quads of a page join its batch one after another, as joining each would; the first of another
            // page joins as it would.
            if (segment.Texture == lastTexture)
                batches[batchCount - 1].QuadCount += segment.Count;
            else
            {
                slot = JoinBatch(segment.Texture);
                batches[batchCount - 1].QuadCount += segment.Count - 1;
                lastTexture = segment.Texture;
            }
            if (looks[look].HasEffects)
                batches[batchCount - 1].HasEffects = true;
            // In a frame like the one they were kept in, the corners name the same look and slot already.
            if (look != segment.LookAt || slot != segment.SlotAt)
            {
                foreach (ref var corner in into.Slice(segment.First * CornersPerQuad, segment.Count * CornersPerQuad))
                    (corner.Look, corner.Slot) = (look, (byte)slot);
            }
            QuadCount += segment.Count;
        }
        // The next quad's look is worked out from the state, which is the one the box found and left.
        isLookStale = true;
        return true;
    }

    /// <summary>The look that a quad with these values is added with, as <see cref="CurrentLook"/> gives it.</summary>
    private ushort LookOf(in Look look)
    {
        if (looks[lookCount - 1] != look && lookCount < MostLooks)
        {
            if (lookCount == looks.Length)
                GrowLooks();
            looks[lookCount++] = look;
        }
        return (ushort)(lookCount - 1);
    }
}
