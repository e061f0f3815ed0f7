using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Emberdelve.Engine;

/// <summary>
/// Where one frame's picture differs from the last one's, told from the lists of both: the window's areas that a quad
/// left, reached or changed in. A pixel that no such quad touches is covered by the same quads in the same order in
/// both frames, so it shows the same. Only the batches from a given one on are compared, those drawn over a kept map.
/// </summary>
public sealed class ChangedAreas
{
    /// <summary>More areas than this are joined, since each costs another pass over the list.</summary>
    public const int MostAreas = 8;

    /// <summary>Changes that reach more than this share of the screen are drawn whole.</summary>
    public const float MostShare = 0.5f;

    // How many of the old list's parts to try, where two lists differ, for the one that the new list has further on.
    private const int Lookahead = 256;

    /// <summary>Areas are joined on a grid of this many pixels: finer gains little over the few areas that are drawn.</summary>
    internal const int Cell = 16;

    private const ulong Prime = 0x9E3779B97F4A7C15;

    /// <summary>
    /// What a quad, or a kept mesh's batch, draws, and where in the window's pixels. A mesh is told by its number (0 for
    /// none), so that the parts hold no reference and their arrays can lie where the collector never looks.
    /// </summary>
    private readonly record struct Part(ulong Key, ulong Mesh, Box Area, int Batch, int Quad);

    /// <summary>Whole pixels: left, bottom, right and top, the last two beyond the box.</summary>
    public readonly record struct Box(int Left, int Bottom, int Right, int Top)
    {
        public int Width => Right - Left;
        public int Height => Top - Bottom;
        public long Size => IsEmpty ? 0 : (long)Width * Height;
        public bool IsEmpty => Right <= Left || Top <= Bottom;

        public Box Union(Box other) =>
            IsEmpty ? other
            : other.IsEmpty ? this
            : new(
                Math.Min(Left, other.Left),
                Math.Min(Bottom, other.Bottom),
                Math.Max(Right, other.Right),
                Math.Max(Top, other.Top)
            );

        public bool Overlaps(Box other) =>
            !IsEmpty
            && !other.IsEmpty
            && Left < other.Right
            && other.Left < Right
            && Bottom < other.Top
            && other.Bottom < Top;
    }

    private readonly ConditionalWeakTable<Texture, StrongBox<long>> textureNumbers = [];
    private readonly ConditionalWeakTable<StaticMesh, StrongBox<long>> meshNumbers = [];
    private long nextTextureNumber;
    private long nextMeshNumber;
    private Part[] last = new Part[256];
    private Part[] next = new Part[256];
    private int lastCount;
    private bool isNoted;
    private (int X, int Y, int Width, int Height) pixels;
    private Color background;
    private Vector2 screen;
    private bool[] cells = [];
    private long markedPixels;
    private readonly List<Box> found = [];

    // The new list's parts by key: an open table of the first part with each key, and from each part the next one.
    // Both grow with the parts' room rather than when a list first differs, so that a busy frame allocates nothing.
    private int[] indexFirst = new int[512];
    private int[] nextWith = new int[256];
    private int indexMask;
    private bool isIndexed;

    // The key of each of the list's looks, worked out once for all the quads that share it.
    private ulong[] lookKeys = [];
    private readonly List<Box> batchAreas = [];

    // Where each compared batch's parts begin.
    private readonly List<int> batchParts = [];

    /// <summary>The areas found by the last <see cref="Compare"/>, each a box of pixels; none if the list was the same.</summary>
    public List<Box> Areas { get; } = [];

    /// <summary>The pixels that each compared batch reaches, from the first compared on, as the last list drew them.</summary>
    public IReadOnlyList<Box> BatchAreas => batchAreas;

    /// <summary>
    /// The quads of a compared batch of the last list, counted from its first, from the first to the last that reach
    /// into an area; none if no quad does. A kept mesh's batch counts as one quad.
    /// </summary>
    public (int First, int Count) QuadsIn(Box area, int batch)
    {
        var parts = last.AsSpan(batchParts[batch], PartsEnd(batch) - batchParts[batch]);
        var index = Areas.IndexOf(area);
        if (index < 0)
            return RunIn(parts, area);
        // The batch's runs for all the areas are found in one walk, passing over the parts that reach none of them.
        if (runsFound.Length < batchParts.Count)
            (runsFound, runs) = (new bool[batchParts.Count], new (int, int)[batchParts.Count * MostAreas]);
        if (!runsFound[batch])
        {
            runsFound[batch] = true;
            FindRuns(parts, CollectionsMarshal.AsSpan(Areas), runs.AsSpan(batch * MostAreas, MostAreas));
        }
        var (first, end) = runs[batch * MostAreas + index];
        return end == 0 ? (0, 0) : (first, end - first);
    }

    /// <summary>
    /// For each area, the first quad of the parts that reaches into it and the end of the last, or no end if none
    /// does: the areas are tested side by side, one to a lane.
    /// </summary>
    private static void FindRuns(ReadOnlySpan<Part> parts, ReadOnlySpan<Box> areas, Span<(int First, int End)> found)
    {
        // Lanes without an area reach nothing: they begin past every right edge and end before every left one.
        Span<int> edges = stackalloc int[4 * MostAreas];
        edges[..(2 * MostAreas)].Fill(int.MaxValue);
        edges[(2 * MostAreas)..].Fill(int.MinValue);
        var reach = default(Box);
        for (var k = 0; k < areas.Length; k++)
        {
            (edges[k], edges[MostAreas + k]) = (areas[k].Left, areas[k].Bottom);
            (edges[2 * MostAreas + k], edges[3 * MostAreas + k]) = (areas[k].Right, areas[k].Top);
            reach = reach.Union(areas[k]);
        }
        var lefts = Vector256.Create<int>(edges[..MostAreas]);
        var bottoms = Vector256.Create<int>(edges[MostAreas..]);
        var rights = Vector256.Create<int>(edges[(2 * MostAreas)..]);
        var tops = Vector256.Create<int>(edges[(3 * MostAreas)..]);
        var (firsts, ends) = (Vector256.Create(int.MaxValue), Vector256<int>.Zero);
        foreach (ref readonly var part in parts)
        {
            var box = part.Area;
            if (!box.Overlaps(reach))
                continue;
            // Box.Overlaps in every lane; neither box is empty here.
            var meets =
                Vector256.LessThan(Vector256.Create(box.Left), rights)
                & Vector256.LessThan(lefts, Vector256.Create(box.Right))
                & Vector256.LessThan(Vector256.Create(box.Bottom), tops)
                & Vector256.LessThan(bottoms, Vector256.Create(box.Top));
            if (meets == Vector256<int>.Zero)
                continue;
            firsts = Vector256.Min(firsts, Vector256.ConditionalSelect(meets, Vector256.Create(part.Quad), firsts));
            ends = Vector256.ConditionalSelect(meets, Vector256.Create(part.Quad + 1), ends);
        }
        for (var k = 0; k < MostAreas; k++)
            found[k] = ends[k] == 0 ? (int.MaxValue, 0) : (firsts[k], ends[k]);
    }

    private static (int First, int Count) RunIn(ReadOnlySpan<Part> parts, Box area)
    {
        var (first, end) = (int.MaxValue, 0);
        foreach (ref readonly var part in parts)
        {
            if (part.Area.Overlaps(area))
                (first, end) = (Math.Min(first, part.Quad), part.Quad + 1);
        }
        return end == 0 ? (0, 0) : (first, end - first);
    }

    private int PartsEnd(int batch) => batch + 1 < batchParts.Count ? batchParts[batch + 1] : lastCount;

    // For each compared batch, whether its runs in the areas are found yet, and the first quad and the end of each.
    private bool[] runsFound = [];
    private (int First, int End)[] runs = [];

    /// <summary>
    /// Notes the list's batches from <paramref name="first"/> on as what is shown now, and tells whether the picture
    /// differs from the one noted before only in a few areas, which <see cref="Areas"/> then holds.
    /// </summary>
    /// <returns>False if the whole screen is to be drawn: nothing was noted before, or too much has changed.</returns>
    public bool Compare(DrawList list, int first, (int X, int Y, int Width, int Height) area)
    {
        var count = Collect(list, first, area);
        var comparable =
            isNoted && area == pixels && list.Background == background && Screen.Size == screen && FindAreas(count);
        (last, next, lastCount) = (next, last, count);
        runsFound.AsSpan().Clear();
        (isNoted, pixels, background, screen) = (true, area, list.Background, Screen.Size);
        return comparable;
    }

    /// <summary>True once a list is noted, until it is forgotten.</summary>
    public bool IsNoted => isNoted;

    /// <summary>Forgets what was shown, as when the picture that the areas would be drawn into is lost.</summary>
    public void Forget() => isNoted = false;

    private int Collect(DrawList list, int first, (int X, int Y, int Width, int Height) area)
    {
        var scale = new Vector2((float)area.Width / Screen.Width, (float)area.Height / Screen.Height);
        var origin = new Vector2(area.X, area.Y);
        var bounds = new Box(area.X, area.Y, area.X + area.Width, area.Y + area.Height);
        var vertices = list.Vertices;
        var looks = list.Looks;
        var count = 0;
        Span<ulong> numbers = stackalloc ulong[DrawBatch.MostTextures];
        if (lookKeys.Length < looks.Length)
            lookKeys = new ulong[Math.Max(looks.Length, 2 * lookKeys.Length)];
        for (var i = 0; i < looks.Length; i++)
        {
            var key = Prime;
            foreach (var word in MemoryMarshal.Cast<Look, ulong>(looks.Slice(i, 1)))
                key = Mix(key, word);
            lookKeys[i] = key;
        }
        batchAreas.Clear();
        batchParts.Clear();
        var context = (scale, origin, bounds);
        var runs = list.KeptRuns;
        var run = 0;
        foreach (var batch in list.Batches[first..])
        {
            var index = batchAreas.Count;
            batchParts.Add(count);
            var reach = default(Box);
            for (var slot = 0; slot < batch.Textures.Count; slot++)
                numbers[slot] = Mix(
                    Mix(NumberOf(batch.Textures[slot]), batch.Textures[slot].Generation),
                    batch.Textures[slot].Writes
                );
            if (batch.Mesh is { } mesh)
            {
                var key = Mix(Mix(Mix(Prime, batch.Transform), batch.Clip), batch.Ranges.Count);
                foreach (var (start, length) in batch.Ranges)
                    key = Mix(Mix(key, start), length);
                for (var slot = 0; slot < batch.Textures.Count; slot++)
                    key = Mix(key, numbers[slot]);
                var clip = batch.Clip;
                var box = ToPixels(clip.Min, clip.Max, scale, origin, bounds);
                Add(ref count, new Part(key, NumberOf(mesh), box, index, 0));
                reach = reach.Union(box);
                batchAreas.Add(reach);
                continue;
            }
            if (next.Length < count + batch.QuadCount)
                Grow(count + batch.QuadCount);
            var end = batch.FirstQuad + batch.QuadCount;
            for (var quad = batch.FirstQuad; quad < end; )
            {
                // Quads copied from kept ones have their halves of the key and their boxes worked out once.
                while (run < runs.Length && runs[run].First + runs[run].Kept.Count <= quad)
                    run++;
                if (run < runs.Length && runs[run].First <= quad && PartsOf(runs[run], context, vertices, looks))
                {
                    var (from, kept) = (runs[run].First, runs[run].Kept);
                    var runEnd = Math.Min(end, from + kept.Count);
                    for (; quad < runEnd; quad++)
                    {
                        var corner = vertices[quad * DrawList.CornersPerQuad];
                        var (across, down) = kept.PartHalves[quad - from];
                        var key = KeyOf(across, down, Mix(lookKeys[corner.Look], numbers[corner.Slot]));
                        var box = kept.PartBoxes[quad - from];
                        next[count++] = new Part(key, 0, box, index, quad - batch.FirstQuad);
                        reach = reach.Union(box);
                    }
                    continue;
                }
                var corners = vertices.Slice(quad * DrawList.CornersPerQuad, DrawList.CornersPerQuad);
                // The look and slot name things of this list; what they name is in the key already.
                var (across1, down1) = KeyHalves(corners);
                var key1 = KeyOf(across1, down1, Mix(lookKeys[corners[0].Look], numbers[corners[0].Slot]));
                var box1 = BoxOf(corners, looks, context);
                next[count++] = new Part(key1, 0, box1, index, quad - batch.FirstQuad);
                reach = reach.Union(box1);
                quad++;
            }
            batchAreas.Add(reach);
        }
        return count;
    }

    /// <summary>
    /// True if the quads of a run from kept quads have their halves of the key and their boxes for this window's area,
    /// worked out now from the run's own corners if they were not yet; false if the kept quads have since been kept
    /// anew, so that the run is not a copy of them.
    /// </summary>
    private static bool PartsOf(
        in DrawList.KeptRun run,
        (Vector2 Scale, Vector2 Origin, Box Bounds) context,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<Look> looks
    )
    {
        var kept = run.Kept;
        if (run.Generation != kept.Generation)
            return false;
        if (kept.PartsFor == context && kept.PartsMadeFrom == kept.Generation)
            return true;
        if (kept.PartHalves.Length < kept.Count)
            (kept.PartHalves, kept.PartBoxes) = (
                new (ulong, ulong)[kept.Corners.Length / DrawList.CornersPerQuad],
                new Box[kept.Corners.Length / DrawList.CornersPerQuad]
            );
        for (var i = 0; i < kept.Count; i++)
        {
            var corners = vertices.Slice((run.First + i) * DrawList.CornersPerQuad, DrawList.CornersPerQuad);
            kept.PartHalves[i] = KeyHalves(corners);
            kept.PartBoxes[i] = BoxOf(corners, looks, context);
        }
        (kept.PartsFor, kept.PartsMadeFrom) = (context, kept.Generation);
        return true;
    }

    /// <summary>The pixels that a quad reaches within its look's clip.</summary>
    private static Box BoxOf(
        ReadOnlySpan<Vertex> corners,
        ReadOnlySpan<Look> looks,
        (Vector2 Scale, Vector2 Origin, Box Bounds) context
    )
    {
        ref readonly var look = ref looks[corners[0].Look];
        var (min, max) = DrawList.CornerBounds(corners);
        min = Vector2.Max(min, new Vector2(look.Clip.X, look.Clip.Y));
        max = Vector2.Min(max, new Vector2(look.Clip.Z, look.Clip.W));
        return ToPixels(min, max, context.Scale, context.Origin, context.Bounds);
    }

    /// <summary>
    /// Makes room ahead for lists of this many parts, the last one's and the next one's, so that the first frames that
    /// compare so many allocate nothing; what is noted is kept.
    /// </summary>
    public void MakeRoom(int parts)
    {
        if (next.Length < parts)
            Grow(parts);
        if (last.Length < parts)
        {
            var grown = GC.AllocateUninitializedArray<Part>(next.Length, pinned: true);
            last.AsSpan(0, lastCount).CopyTo(grown);
            last = grown;
        }
    }

    private void Grow(int parts)
    {
        // Kept once grown, so made where the collector does not copy them: among the young objects, the parts of a
        // fight's first heavy frames were copied by each collection of its first seconds.
        var grown = GC.AllocateUninitializedArray<Part>(Math.Max(parts, 2 * next.Length), pinned: true);
        next.CopyTo(grown, 0);
        next = grown;
        if (nextWith.Length < next.Length)
            nextWith = GC.AllocateArray<int>(next.Length, pinned: true);
        // At most half full, so that a key not there is told after a step or two.
        var slots = (int)BitOperations.RoundUpToPowerOf2((uint)(2 * next.Length));
        if (indexFirst.Length < slots)
            indexFirst = GC.AllocateArray<int>(slots, pinned: true);
    }

    private void Add(ref int count, in Part part)
    {
        if (count == next.Length)
            Grow(count + 1);
        next[count++] = part;
    }

    // A pixel is drawn if its centre is inside; a pixel more on each side leaves room for rounding.
    private static Box ToPixels(Vector2 min, Vector2 max, Vector2 scale, Vector2 origin, Box bounds)
    {
        if (max.X < min.X || max.Y < min.Y)
            return default;
        var (low, high) = (min * scale + origin, max * scale + origin);
        var box = new Box(
            Math.Max(bounds.Left, (int)MathF.Floor(Math.Max(low.X, -1e6f)) - 1),
            Math.Max(bounds.Bottom, (int)MathF.Floor(Math.Max(low.Y, -1e6f)) - 1),
            Math.Min(bounds.Right, (int)MathF.Ceiling(Math.Min(high.X, 1e6f)) + 1),
            Math.Min(bounds.Top, (int)MathF.Ceiling(Math.Min(high.Y, 1e6f)) + 1)
        );
        return box.IsEmpty ? default : box;
    }

    // Looked up before numbered, so that a frame whose textures and meshes all have their numbers allocates nothing.
    private ulong NumberOf(Texture texture)
    {
        if (!textureNumbers.TryGetValue(texture, out var number))
            textureNumbers.Add(texture, number = new(nextTextureNumber++));
        return (ulong)number.Value;
    }

    // From 1: 0 is a part that is not a mesh.
    private ulong NumberOf(StaticMesh mesh)
    {
        if (!meshNumbers.TryGetValue(mesh, out var number))
            meshNumbers.Add(mesh, number = new(++nextMeshNumber));
        return (ulong)number.Value;
    }

    /// <summary>Walks both lists, marking the cells of every part that only one of them has; then joins the cells.</summary>
    private bool FindAreas(int count)
    {
        var old = last.AsSpan(0, lastCount);
        var now = next.AsSpan(0, count);
        var (columns, rows) = ((pixels.Width + Cell - 1) / Cell, (pixels.Height + Cell - 1) / Cell);
        if (cells.Length < columns * rows)
            cells = new bool[columns * rows];
        var marked = cells.AsSpan(0, columns * rows);
        marked.Clear();
        markedPixels = 0;
        isIndexed = false;
        Areas.Clear();
        // The areas cover every marked cell, so once the cells alone pass the share, so would the areas.
        var most = (long)(MostShare * pixels.Width * pixels.Height);
        var (i, j) = (0, 0);
        var changed = false;
        while (i < old.Length || j < now.Length)
        {
            if (i < old.Length && j < now.Length && IsSame(old[i], now[j]))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }
            changed = true;
            if (!isIndexed)
                Index(now);
            var (skipOld, skipNew) = Resume(old, now, i, j);
            for (var k = i; k < i + skipOld; k++)
                Mark(old[k].Area, marked, columns);
            for (var k = j; k < j + skipNew; k++)
                Mark(now[k].Area, marked, columns);
            if (markedPixels > most)
                return false;
            (i, j) = (i + skipOld, j + skipNew);
        }
        if (!changed)
            return true;
        // Joined boxes may overlap; their pixels are drawn alike either way.
        Areas.AddRange(Join(marked, pixels));
        long size = 0;
        foreach (var area in Areas)
            size += area.Size;
        return size <= MostShare * pixels.Width * pixels.Height;
    }

    private static bool IsSame(in Part a, in Part b) => a.Key == b.Key && a.Mesh == b.Mesh;

    /// <summary>
    /// How many parts of each list to pass over, from where they differ, to where they agree again: the nearest of the
    /// next old parts that the new list still has further on, by the parts passed over in both.
    /// </summary>
    private (int Old, int New) Resume(ReadOnlySpan<Part> old, ReadOnlySpan<Part> now, int i, int j)
    {
        var (best, bestOld, bestNew) = (int.MaxValue, old.Length - i, now.Length - j);
        for (var skipOld = 0; skipOld <= Lookahead && i + skipOld < old.Length && skipOld < best; skipOld++)
        {
            var at = FirstWith(old[i + skipOld].Key);
            while (at >= 0 && at < j)
                at = nextWith[at];
            if (at < 0 || (skipOld == 0 && at == j) || !IsSame(old[i + skipOld], now[at]))
                continue;
            var skipNew = at - j;
            if (skipOld + skipNew < best)
                (best, bestOld, bestNew) = (skipOld + skipNew, skipOld, skipNew);
        }
        return (bestOld, bestNew);
    }

    /// <summary>Indexes the new list's parts by their keys, each to the first part with its key and on to the next.</summary>
    private void Index(ReadOnlySpan<Part> now)
    {
        isIndexed = true;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, 2 * now.Length));
        indexMask = size - 1;
        indexFirst.AsSpan(0, size).Fill(-1);
        for (var k = now.Length - 1; k >= 0; k--)
        {
            var slot = SlotOf(now[k].Key);
            nextWith[k] = indexFirst[slot];
            indexFirst[slot] = k;
        }
    }

    /// <summary>The first of the new list's parts with the key, or -1 if none has it.</summary>
    private int FirstWith(ulong key) => indexFirst[SlotOf(key)];

    // The slot that holds the key, or the empty one where it would go.
    private int SlotOf(ulong key)
    {
        var slot = (int)(key >> 32 ^ key) & indexMask;
        while (indexFirst[slot] >= 0 && next[indexFirst[slot]].Key != key)
            slot = (slot + 1) & indexMask;
        return slot;
    }

    private void Mark(Box area, Span<bool> marked, int columns)
    {
        if (area.IsEmpty)
            return;
        var (left, bottom) = ((area.Left - pixels.X) / Cell, (area.Bottom - pixels.Y) / Cell);
        var (right, top) = ((area.Right - pixels.X - 1) / Cell, (area.Top - pixels.Y - 1) / Cell);
        for (var row = bottom; row <= top; row++)
        {
            var height = Math.Min(Cell, pixels.Height - row * Cell);
            for (var column = left; column <= right; column++)
            {
                ref var cell = ref marked[row * columns + column];
                if (cell)
                    continue;
                cell = true;
                markedPixels += (long)Math.Min(Cell, pixels.Width - column * Cell) * height;
            }
        }
    }

    /// <summary>
    /// Gathers the marked cells of the window's pixels, row by row from the bottom, into boxes, and joins boxes until
    /// few are left.
    /// </summary>
    internal List<Box> Join(ReadOnlySpan<bool> marked, (int X, int Y, int Width, int Height) pixels)
    {
        var (columns, rows) = ((pixels.Width + Cell - 1) / Cell, (pixels.Height + Cell - 1) / Cell);
        found.Clear();
        // A run of marked cells that lies over the same columns as a box reaching up to its row continues that box.
        // Runs of a row lie left to right, as do the boxes that reach up to the next row, so one walk along both finds
        // each run's box. A box is found where its lowest run is, in the order of the rows and then of the columns.
        reachingUp.Clear();
        for (var row = 0; row < rows; row++)
        {
            var below = reachingUp.Count;
            var under = 0;
            // Most cells are not marked: each run is found by a search that looks at many cells at once.
            var line = marked.Slice(row * columns, columns);
            for (var column = line.IndexOf(true); column >= 0; )
            {
                var after = line[column..].IndexOf(false);
                var end = after < 0 ? columns : column + after;
                while (under < below && reachingUp[under].Left < column)
                    under++;
                var box = CellBox(pixels, column, row, end, row + 1);
                if (under < below && reachingUp[under].Left == column && reachingUp[under].Right == end)
                {
                    var continued = reachingUp[under].Box;
                    found[continued] = found[continued] with { Top = box.Top };
                    reachingUp.Add((column, end, continued));
                }
                else
                {
                    reachingUp.Add((column, end, found.Count));
                    found.Add(box);
                }
                var next = end < columns ? line[end..].IndexOf(true) : -1;
                column = next < 0 ? -1 : end + next;
            }
            reachingUp.RemoveRange(0, below);
        }
        JoinLeastWasteful(found, MostAreas, ref bestPartner);
        return found;
    }

    // The runs of the row last gathered, by their columns, and the box that each continues.
    private readonly List<(int Left, int Right, int Box)> reachingUp = [];

    // For each box, the later one whose join with it wastes least, and the waste.
    private (int Partner, long Waste)[] bestPartner = new (int, long)[64];
    private const int LooksAgain = -1;

    /// <summary>
    /// Joins, two at a time, the boxes whose union covers least beyond their own pixels, until no more than
    /// <paramref name="most"/> are left. Of joins that waste alike, the one of the earliest box with the earliest
    /// after it is made; the joined box takes the earlier one's place.
    /// </summary>
    private static void JoinLeastWasteful(List<Box> boxes, int most, ref (int Partner, long Waste)[] best)
    {
        if (boxes.Count <= most)
            return;
        if (best.Length < boxes.Count)
            best = new (int, long)[Math.Max(boxes.Count, 2 * best.Length)];
        var all = CollectionsMarshal.AsSpan(boxes);
        for (var a = 0; a < all.Length - 1; a++)
            best[a] = BestAfter(all, a);
        var count = all.Length;
        while (count > most)
        {
            var (bestA, bestWaste) = (0, best[0].Waste);
            for (var a = 1; a < count - 1; a++)
            {
                if (best[a].Waste < bestWaste)
                    (bestA, bestWaste) = (a, best[a].Waste);
            }
            var bestB = best[bestA].Partner;
            all[bestA] = all[bestA].Union(all[bestB]);
            // A box whose best partner was one of the two, or is the joined box, looks for it again. One before it
            // keeps its own, unless the joined box is now better: no other of its joins changed.
            for (var a = 0; a < count - 1; a++)
            {
                ref var partner = ref best[a];
                if (a == bestA || partner.Partner == bestA || partner.Partner == bestB)
                    partner.Partner = LooksAgain;
                else if (a < bestA)
                {
                    var waste = Waste(all[a], all[bestA]);
                    if (waste < partner.Waste || (waste == partner.Waste && bestA < partner.Partner))
                        partner = (bestA, waste);
                }
            }
            // The later boxes move down a place, as a list's removal moves them, and so do the partners named.
            all[(bestB + 1)..count].CopyTo(all[bestB..]);
            best.AsSpan((bestB + 1)..count).CopyTo(best.AsSpan(bestB));
            count--;
            for (var a = 0; a < count - 1; a++)
            {
                if (best[a].Partner > bestB)
                    best[a].Partner--;
            }
            for (var a = 0; a < count - 1; a++)
            {
                if (best[a].Partner == LooksAgain)
                    best[a] = BestAfter(all[..count], a);
            }
        }
        boxes.RemoveRange(count, boxes.Count - count);
    }

    private static (int Partner, long Waste) BestAfter(ReadOnlySpan<Box> boxes, int a)
    {
        var (partner, least) = (a + 1, Waste(boxes[a], boxes[a + 1]));
        for (var b = a + 2; b < boxes.Length; b++)
        {
            var waste = Waste(boxes[a], boxes[b]);
            if (waste < least)
                (partner, least) = (b, waste);
        }
        return (partner, least);
    }

    private static long Waste(Box a, Box b) => a.Union(b).Size - a.Size - b.Size;

    private static Box CellBox(
        (int X, int Y, int Width, int Height) pixels,
        int left,
        int bottom,
        int right,
        int top
    ) =>
        new(
            pixels.X + left * Cell,
            pixels.Y + bottom * Cell,
            Math.Min(pixels.X + pixels.Width, pixels.X + right * Cell),
            Math.Min(pixels.Y + pixels.Height, pixels.Y + top * Cell)
        );

    /// <summary>
    /// The key of a quad's corners but for what the quad shares: their places, texture coordinates and tints, each
    /// corner folded apart from the others so that the four are worked out side by side, in two halves.
    /// </summary>
    private static (ulong Across, ulong Down) KeyHalves(ReadOnlySpan<Vertex> corners)
    {
        // A corner's place is its first eight bytes, and its texture coordinates and tint the next eight.
        ref var first = ref Unsafe.As<Vertex, byte>(ref MemoryMarshal.GetReference(corners));
        var size = Unsafe.SizeOf<Vertex>();
        var a = Fold(Word(ref first, 0) ^ 0xA0761D6478BD642F, Word(ref first, 8) ^ 0xE7037ED1A0B428DB);
        var b = Fold(Word(ref first, size) ^ 0x8EBC6AF09C88C6E3, Word(ref first, size + 8) ^ 0x589965CC75374CC3);
        var c = Fold(Word(ref first, 2 * size) ^ 0x1D8E4E27C47D124F, Word(ref first, 2 * size + 8) ^ Prime);
        var d = Fold(
            Word(ref first, 3 * size) ^ 0xD6E8FEB86659FD93,
            Word(ref first, 3 * size + 8) ^ 0xC2B2AE3D27D4EB4F
        );
        return (a ^ c, b ^ d);
    }

    /// <summary>A quad's key from the halves of its corners' and what it shares with other quads.</summary>
    private static ulong KeyOf(ulong across, ulong down, ulong shared) =>
        Fold(across ^ shared, down ^ 0x165667B19E3779F9);

    private static ulong Word(ref byte at, int offset) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref at, offset));

    // The high and low halves of the whole product, mixed: every bit of either factor reaches most bits of the result.
    private static ulong Fold(ulong a, ulong b)
    {
        var high = Math.BigMul(a, b, out var low);
        return high ^ low;
    }

    private static ulong Mix(ulong hash, ulong word)
    {
        hash = (hash ^ word) * Prime;
        return hash ^ (hash >> 29);
    }

    private static ulong Mix(ulong hash, long word) => Mix(hash, (ulong)word);

    private static ulong Mix(ulong hash, int word) => Mix(hash, (ulong)(uint)word);

    private static ulong Mix(ulong hash, Vector2 point) =>
        Mix(hash, ((ulong)BitConverter.SingleToUInt32Bits(point.Y) << 32) | BitConverter.SingleToUInt32Bits(point.X));

    private static ulong Mix(ulong hash, Matrix3x2 m) =>
        Mix(Mix(Mix(hash, m.Translation), new Vector2(m.M11, m.M12)), new Vector2(m.M21, m.M22));

    private static ulong Mix(ulong hash, Rect rect) => Mix(Mix(hash, rect.Min), rect.Size);
}
