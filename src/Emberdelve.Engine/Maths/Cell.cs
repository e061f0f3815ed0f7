namespace Emberdelve.Engine;

/// <summary>A whole-number position on a grid.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The middle of the cell on a grid of unit squares.</summary>
    public Vector2 Center => new(X + 0.5f, Y + 0.5f);

    public static Cell Containing(Vector2 point) => new(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
}
