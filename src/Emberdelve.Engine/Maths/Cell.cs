namespace Emberdelve.Engine;

/// <summary>A whole-number position on a grid.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The middle of the cell on a grid of unit squares.</summary>
    public Vector2 Center => new(X + 0.5f, Y + 0.5f);

    public static Cell Containing(Vector2 point) => new(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));

    /// <summary>A number from 0 up to 1 that is always the same for a cell and a seed, with no pattern that the eye finds.</summary>
    public float Noise(int seed = 0)
    {
        var bits = (uint)X * 0x9E3779B1 ^ (uint)Y * 0x85EBCA77 ^ (uint)seed * 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0xC2B2AE3D;
        bits = (bits ^ bits >> 13) * 0x165667B1;
        return (bits >> 8) / (float)(1 << 24);
    }

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
}
