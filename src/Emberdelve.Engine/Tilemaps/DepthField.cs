namespace Emberdelve.Engine;

/// <summary>How deep each point lies inside a set of cells, smoothed so that steps become curves; negative outside.</summary>
internal sealed class DepthField
{
    /// <summary>Depths are measured to this many cells from the outline, and level off there.</summary>
    public const int Reach = 4;

    private const float Unevenness = 0.2f;

    private readonly float[,] depths;

    public DepthField(IReadOnlyCollection<Cell> cells)
    {
        Origin = new Cell(cells.Min(cell => cell.X) - Reach, cells.Min(cell => cell.Y) - Reach);
        Size = new Cell(cells.Max(cell => cell.X) + Reach + 1, cells.Max(cell => cell.Y) + Reach + 1) - Origin;
        var inside = new bool[Size.X, Size.Y];
        foreach (var cell in cells)
            inside[cell.X - Origin.X, cell.Y - Origin.Y] = true;

        depths = new float[Size.X, Size.Y];
        for (var y = 0; y < Size.Y; y++)
        for (var x = 0; x < Size.X; x++)
        {
            var toOutline = DistanceToOtherSide(inside, x, y) - 0.5f;
            var bump = Unevenness * ((Origin + new Cell(x, y)).Noise() - 0.5f);
            depths[x, y] = (inside[x, y] ? toOutline : -toOutline) + bump;
        }
    }

    public Cell Origin { get; }
    public Cell Size { get; }

    /// <summary>A cubic B-spline through the depths of the sixteen nearest cells.</summary>
    public float At(Vector2 point)
    {
        var fromFirstCentre = point - Origin.Center;
        var cell = Cell.Containing(fromFirstCentre);
        var (across, up) = (Weights(fromFirstCentre.X - cell.X), Weights(fromFirstCentre.Y - cell.Y));
        var sum = 0f;
        for (var j = 0; j < 4; j++)
        for (var i = 0; i < 4; i++)
        {
            var depth = depths[Math.Clamp(cell.X + i - 1, 0, Size.X - 1), Math.Clamp(cell.Y + j - 1, 0, Size.Y - 1)];
            sum += across[i] * up[j] * depth;
        }
        return sum;
    }

    private static Vector4 Weights(float t)
    {
        var s = 1 - t;
        return new Vector4(s * s * s, 3 * t * t * (t - 2) + 4, 3 * s * s * (s - 2) + 4, t * t * t) / 6;
    }

    private float DistanceToOtherSide(bool[,] inside, int x, int y)
    {
        var nearest = Reach * Reach;
        for (var j = Math.Max(y - Reach, 0); j < Math.Min(y + Reach + 1, Size.Y); j++)
        for (var i = Math.Max(x - Reach, 0); i < Math.Min(x + Reach + 1, Size.X); i++)
        {
            if (inside[i, j] != inside[x, y])
                nearest = Math.Min(nearest, (i - x) * (i - x) + (j - y) * (j - y));
        }
        return MathF.Sqrt(nearest);
    }
}
