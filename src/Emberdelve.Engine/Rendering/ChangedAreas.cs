using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    // Areas are joined on a grid of this many pixels: finer gains little over the few areas that are drawn.
    private const int Cell = 16;

    private const ulong Prime = 0x9E3779B97F4A7C15;

    /// <summary>What a quad, or a kept mesh's batch, draws, and where in the window's pixels.</summary>
    private readonly record struct Part(ulong Key, object? Mesh, Box Area, int Batch, int Quad);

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
    private long nextTextureNumber;
    private Part[] last = new Part[256];
    private Part[] next = new Part[256];
    private int lastCount;
    private bool isNoted;
    private (int X, int Y, int Width, int Height) pixels;
    private Color background;
    private Vector2 screen;
    private bool[] cells = [];
    private readonly List<Box> found = [];
    private readonly Dictionary<ulong, int> firstWith = [];
    private int[] nextWith = [];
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
        var (first, end) = (int.MaxValue, 0);
        var partsEnd = batch + 1 < batchParts.Count ? batchParts[batch + 1] : lastCount;
        foreach (ref readonly var part in last.AsSpan(batchParts[batch], partsEnd - batchParts[batch]))
        {
            if (part.Area.Overlaps(area))
                (first, end) = (Math.Min(first, part.Quad), part.Quad + 1);
        }
        return end == 0 ? (0, 0) : (first, end - first);
    }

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
        batchAreas.Clear();
        batchParts.Clear();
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
                Add(ref count, new Part(key, mesh, box, index, 0));
                reach = reach.Union(box);
                batchAreas.Add(reach);
                continue;
            }
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = vertices.Slice(quad * DrawList.CornersPerQuad, DrawList.CornersPerQuad);
                var look = looks[corners[0].Look];
                var key = Mix(Prime, numbers[corners[0].Slot]);
                foreach (var word in MemoryMarshal.Cast<Look, ulong>(new ReadOnlySpan<Look>(in look)))
                    key = Mix(key, word);
                var (min, max) = (corners[0].Position, corners[0].Position);
                foreach (ref readonly var corner in corners)
                {
                    // The look and slot name things of this list; what they name is in the key already.
                    key = Mix(
                        Mix(key, corner.Position),
                        ((ulong)corner.Tint << 32) | ((ulong)corner.V << 16) | corner.U
                    );
                    (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
                }
                min = Vector2.Max(min, new Vector2(look.Clip.X, look.Clip.Y));
                max = Vector2.Min(max, new Vector2(look.Clip.Z, look.Clip.W));
                var box = ToPixels(min, max, scale, origin, bounds);
                Add(ref count, new Part(key, null, box, index, quad - batch.FirstQuad));
                reach = reach.Union(box);
            }
            batchAreas.Add(reach);
        }
        return count;
    }

    private void Add(ref int count, in Part part)
    {
        if (count == next.Length)
            Array.Resize(ref next, 2 * next.Length);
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

    private ulong NumberOf(Texture texture) =>
        (ulong)textureNumbers.GetValue(texture, _ => new(nextTextureNumber++)).Value;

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
        Index(now);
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
            var (skipOld, skipNew) = Resume(old, now, i, j);
            for (var k = i; k < i + skipOld; k++)
                Mark(old[k].Area, marked, columns);
            for (var k = j; k < j + skipNew; k++)
                Mark(now[k].Area, marked, columns);
            (i, j) = (i + skipOld, j + skipNew);
        }
        Areas.Clear();
        if (!changed)
            return true;
        Join(marked, columns, rows);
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
            if (!firstWith.TryGetValue(old[i + skipOld].Key, out var at))
                continue;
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
        firstWith.Clear();
        if (nextWith.Length < now.Length)
            nextWith = new int[next.Length];
        for (var k = now.Length - 1; k >= 0; k--)
        {
            nextWith[k] = firstWith.TryGetValue(now[k].Key, out var after) ? after : -1;
            firstWith[now[k].Key] = k;
        }
    }

    private void Mark(Box area, Span<bool> marked, int columns)
    {
        if (area.IsEmpty)
            return;
        var (left, bottom) = ((area.Left - pixels.X) / Cell, (area.Bottom - pixels.Y) / Cell);
        var (right, top) = ((area.Right - pixels.X - 1) / Cell, (area.Top - pixels.Y - 1) / Cell);
        for (var row = bottom; row <= top; row++)
            marked.Slice(row * columns + left, right - left + 1).Fill(true);
    }

    /// <summary>Gathers the marked cells into boxes, row by row, and joins boxes until few are left.</summary>
    private void Join(ReadOnlySpan<bool> marked, int columns, int rows)
    {
        found.Clear();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!marked[row * columns + column])
                    continue;
                var end = column;
                while (end < columns && marked[row * columns + end])
                    end++;
                found.Add(CellBox(column, row, end, row + 1));
                column = end;
            }
        }
        // Boxes of one row that lie over the same columns as boxes of the row below continue them.
        for (var a = 0; a < found.Count; a++)
        {
            for (var b = a + 1; b < found.Count; b++)
            {
                var (x, y) = (found[a], found[b]);
                if (x.Left == y.Left && x.Right == y.Right && (x.Top == y.Bottom || y.Top == x.Bottom))
                {
                    found[a] = x.Union(y);
                    found.RemoveAt(b);
                    b = a;
                }
            }
        }
        while (found.Count > MostAreas)
        {
            var (best, bestA, bestB) = (long.MaxValue, 0, 1);
            for (var a = 0; a < found.Count; a++)
            for (var b = a + 1; b < found.Count; b++)
            {
                var waste = found[a].Union(found[b]).Size - found[a].Size - found[b].Size;
                if (waste < best)
                    (best, bestA, bestB) = (waste, a, b);
            }
            found[bestA] = found[bestA].Union(found[bestB]);
            found.RemoveAt(bestB);
        }
        // Joined boxes may overlap; their pixels are drawn alike either way.
        Areas.AddRange(found);
    }

    private Box CellBox(int left, int bottom, int right, int top) =>
        new(
            pixels.X + left * Cell,
            pixels.Y + bottom * Cell,
            Math.Min(pixels.X + pixels.Width, pixels.X + right * Cell),
            Math.Min(pixels.Y + pixels.Height, pixels.Y + top * Cell)
        );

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
