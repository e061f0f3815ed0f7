namespace Emberdelve.Engine;

/// <summary>How deep each point lies inside a set of cells, smoothed so that steps become curves; negative outside.</summary>
internal sealed class DepthField
{
    /// <summary>Depths are measured to this many cells from the outline, and level off there.</summary>
    public const int Reach = 4;

    private const float Unevenness = 0.2f;

    // By row, then column: the depth of the cell (x, y) from the origin is depths[y * Size.X + x].
    private readonly float[] depths;

    public DepthField(IReadOnlyCollection<Cell> cells)
    {
        Origin = new Cell(cells.Min(cell => cell.X) - Reach, cells.Min(cell => cell.Y) - Reach);
        Size = new Cell(cells.Max(cell => cell.X) + Reach + 1, cells.Max(cell => cell.Y) + Reach + 1) - Origin;
        var inside = new bool[Size.X * Size.Y];
        foreach (var cell in cells)
            inside[(cell.Y - Origin.Y) * Size.X + cell.X - Origin.X] = true;

        depths = new float[Size.X * Size.Y];
        var (nearestInside, nearestOutside) = (NearestAlongRows(inside, true), NearestAlongRows(inside, false));
        for (var y = 0; y < Size.Y; y++)
        for (var x = 0; x < Size.X; x++)
        {
            var isInside = inside[y * Size.X + x];
            var toOutline = DistanceToOtherSide(isInside ? nearestOutside : nearestInside, x, y) - 0.5f;
            var bump = Unevenness * ((Origin + new Cell(x, y)).Noise() - 0.5f);
            depths[y * Size.X + x] = (isInside ? toOutline : -toOutline) + bump;
        }
    }

    public Cell Origin { get; }
    public Cell Size { get; }

    /// <summary>The depth at a cell's centre before smoothing, unevenness included.</summary>
    public float OfCell(Cell cell)
    {
        var (x, y) = (cell.X - Origin.X, cell.Y - Origin.Y);
        if ((uint)x >= (uint)Size.X || (uint)y >= (uint)Size.Y)
            throw new IndexOutOfRangeException();
        return depths[y * Size.X + x];
    }

    /// <summary>A cubic B-spline through the depths of the sixteen nearest cells.</summary>
    public float At(Vector2 point)
    {
        var fromFirstCentre = point - Origin.Center;
        var (column, across) = Along(fromFirstCentre.X, Size.X);
        var (row, up) = Along(fromFirstCentre.Y, Size.Y);
        return At(column, across, row, up);
    }

    /// <summary>
    /// The depths at every point of a grid, row after row, as <see cref="At"/> gives each. A column's weights and
    /// cells are worked out once for all its rows, and a row's once for all its columns.
    /// </summary>
    /// <param name="xs">The points' places across, one for each column.</param>
    /// <param name="ys">The points' places up, one for each row.</param>
    /// <param name="into">
    /// Room for a depth at each point: the point of row y and column x at <c>y * xs.Length + x</c>.
    /// </param>
    public void AtGrid(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> into)
    {
        var first = Origin.Center;
        var columns = new (Four Cells, Vector4 Weights)[xs.Length];
        for (var x = 0; x < xs.Length; x++)
            columns[x] = Along(xs[x] - first.X, Size.X);
        for (var y = 0; y < ys.Length; y++)
        {
            var (row, up) = Along(ys[y] - first.Y, Size.Y);
            var depths = into.Slice(y * xs.Length, xs.Length);
            for (var x = 0; x < xs.Length; x++)
                depths[x] = At(columns[x].Cells, columns[x].Weights, row, up);
        }
    }

    /// <summary>The four cells nearest a place on one axis, held inside the field, and their weights.</summary>
    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct Four
    {
        private int first;
    }

    private static (Four Cells, Vector4 Weights) Along(float fromFirstCentre, int size)
    {
        var cell = Maths.FloorToInt(fromFirstCentre);
        var cells = new Four();
        for (var i = 0; i < 4; i++)
            cells[i] = Math.Clamp(cell + i - 1, 0, size - 1);
        return (cells, Weights(fromFirstCentre - cell));
    }

    private float At(in Four columns, Vector4 across, in Four rows, Vector4 up)
    {
        // Summed in the same order at every point, so that a grid's depths are those of single points to the bit.
        var sum = 0f;
        for (var j = 0; j < 4; j++)
        {
            var row = rows[j] * Size.X;
            for (var i = 0; i < 4; i++)
                sum += across[i] * up[j] * depths[row + columns[i]];
        }
        return sum;
    }

    private static Vector4 Weights(float t)
    {
        var s = 1 - t;
        return new Vector4(s * s * s, 3 * t * t * (t - 2) + 4, 3 * s * s * (s - 2) + 4, t * t * t) / 6;
    }

    /// <summary>
    /// For each cell, <c>[y * Size.X + x]</c>, how many cells across lies the nearest cell of its row that is inside (or outside)
    /// as given, looked for up to <see cref="Reach"/> cells either way; more than that if there is none.
    /// </summary>
    private int[] NearestAlongRows(bool[] inside, bool given)
    {
        const int None = Reach + 1;
        var nearest = new int[Size.X * Size.Y];
        for (var y = 0; y < Size.Y; y++)
        {
            var isIn = inside.AsSpan(y * Size.X, Size.X);
            var near = nearest.AsSpan(y * Size.X, Size.X);
            var sinceLast = None;
            for (var x = 0; x < near.Length; x++)
            {
                sinceLast = isIn[x] == given ? 0 : Math.Min(sinceLast + 1, None);
                near[x] = sinceLast;
            }
            var untilNext = None;
            for (var x = near.Length - 1; x >= 0; x--)
            {
                untilNext = isIn[x] == given ? 0 : Math.Min(untilNext + 1, None);
                near[x] = Math.Min(near[x], untilNext);
            }
        }
        return nearest;
    }

    /// <summary>
    /// The distance to the nearest cell of the other side within <see cref="Reach"/> cells across and up, or
    /// <see cref="Reach"/> if there is none.
    /// </summary>
    /// <param name="nearestOfOtherSide">The other side's <see cref="NearestAlongRows"/>.</param>
    private float DistanceToOtherSide(int[] nearestOfOtherSide, int x, int y)
    {
        var nearest = Reach * Reach;
        for (var j = Math.Max(y - Reach, 0); j < Math.Min(y + Reach + 1, Size.Y); j++)
        {
            var across = nearestOfOtherSide[j * Size.X + x];
            if (across <= Reach)
                nearest = Math.Min(nearest, across * across + (j - y) * (j - y));
        }
        return MathF.Sqrt(nearest);
    }
}
