namespace Emberdelve.Engine;

/// <summary>
/// Places rectangles of any size on a square page, each as low as it goes and then as far left: the page is filled
/// from the top down along its skyline, the lowest edge of what has been placed above each column. Space given back
/// below the skyline is kept as free rectangles and filled first, by the smallest that holds the next rectangle.
/// </summary>
internal sealed class Skyline(int size)
{
    // The skyline from left to right: where each run of columns starts, and how far down it is taken.
    private readonly List<(int Left, int Bottom)> runs = [(0, 0)];
    private readonly List<Area> free = [];

    internal readonly record struct Area(int Left, int Top, int Width, int Height)
    {
        public int Right => Left + Width;
        public int Bottom => Top + Height;
    }

    public bool TryPlace(int width, int height, out Area place)
    {
        if (TakeFree(width, height, out place))
            return true;
        var (best, bestTop) = (-1, int.MaxValue);
        for (var i = 0; i < runs.Count; i++)
        {
            var left = runs[i].Left;
            if (left + width > size)
                break;
            var top = TopOver(i, left + width);
            if (top + height <= size && top < bestTop)
                (best, bestTop) = (i, top);
        }
        if (best < 0)
            return false;
        place = new Area(runs[best].Left, bestTop, width, height);
        Raise(place);
        return true;
    }

    /// <summary>Gives a placed rectangle's space back.</summary>
    public void Free(Area area)
    {
        // The most recently placed often lies on the skyline itself, which then drops back under it.
        if (Lower(area))
            return;
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var other = free[i];
            if (
                other.Top == area.Top
                && other.Height == area.Height
                && (other.Right == area.Left || area.Right == other.Left)
            )
                area = new(Math.Min(area.Left, other.Left), area.Top, area.Width + other.Width, area.Height);
            else if (
                other.Left == area.Left
                && other.Width == area.Width
                && (other.Bottom == area.Top || area.Bottom == other.Top)
            )
                area = new(area.Left, Math.Min(area.Top, other.Top), area.Width, area.Height + other.Height);
            else
                continue;
            free.RemoveAt(i);
        }
        free.Add(area);
    }

    /// <summary>Forgets everything placed.</summary>
    public void Clear()
    {
        runs.Clear();
        runs.Add((0, 0));
        free.Clear();
    }

    private int RightOf(int run) => run + 1 < runs.Count ? runs[run + 1].Left : size;

    // The lowest that a rectangle from run's left edge to right clears everything above it.
    private int TopOver(int run, int right)
    {
        var top = 0;
        for (var i = run; i < runs.Count && runs[i].Left < right; i++)
            top = Math.Max(top, runs[i].Bottom);
        return top;
    }

    private void Raise(Area area) => SetSkyline(area.Left, area.Right, area.Bottom);

    // Sets the skyline between left and right to one height, and joins neighbouring runs that end alike.
    private void SetSkyline(int left, int right, int bottom)
    {
        var first = runs.FindLastIndex(run => run.Left <= left);
        // What lay under the right edge goes on from there.
        var last = runs.FindLastIndex(run => run.Left < right);
        var after = RightOf(last) > right ? (right, runs[last].Bottom) : ((int, int)?)null;
        var before = runs[first].Left < left ? runs[first] : ((int, int)?)null;
        runs.RemoveRange(first, last - first + 1);
        List<(int, int)> replacing = [];
        if (before is { } b)
            replacing.Add(b);
        replacing.Add((left, bottom));
        if (after is { } a)
            replacing.Add(a);
        runs.InsertRange(first, replacing);
        for (var i = runs.Count - 1; i > 0; i--)
        {
            if (runs[i].Bottom == runs[i - 1].Bottom)
                runs.RemoveAt(i);
        }
    }

    // A rectangle whose lower edge is the skyline along all its width gives that width back down to its top.
    private bool Lower(Area area)
    {
        var first = runs.FindLastIndex(run => run.Left <= area.Left);
        for (var i = first; i < runs.Count && runs[i].Left < area.Right; i++)
        {
            if (runs[i].Bottom != area.Bottom)
                return false;
        }
        SetSkyline(area.Left, area.Right, area.Top);
        return true;
    }

    // The smallest free rectangle that holds it; what is left of that stays free, cut along the longer leftover.
    private bool TakeFree(int width, int height, out Area place)
    {
        var best = -1;
        for (var i = 0; i < free.Count; i++)
        {
            var area = free[i];
            if (area.Width >= width && area.Height >= height && (best < 0 || Size(area) < Size(free[best])))
                best = i;
        }
        if (best < 0)
        {
            place = default;
            return false;
        }
        var taken = free[best];
        free.RemoveAt(best);
        place = taken with { Width = width, Height = height };
        var (restWidth, restHeight) = (taken.Width - width, taken.Height - height);
        var wide = restWidth >= restHeight;
        if (restWidth > 0)
            free.Add(new(taken.Left + width, taken.Top, restWidth, wide ? taken.Height : height));
        if (restHeight > 0)
            free.Add(new(taken.Left, taken.Top + height, wide ? width : taken.Width, restHeight));
        return true;
    }

    private static long Size(Area area) => (long)area.Width * area.Height;
}
