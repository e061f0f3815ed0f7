/*
 * Holds a rectangle in a space where Y grows upward, and derives its edges, corners and
 * combinations from the lower left corner and size. Sizes are not checked, so a negative one can
 * be stored and counts as empty.
 */
namespace Emberdelve.Engine;

/// <summary>An axis-aligned rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The corners may come in either order: (3, 1) and (1, 4) give (1, 1) with size 2 x 3.
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// Edges count as inside, unlike in Overlaps, where rectangles that only touch do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Rectangles that lie apart would give a negative size; it is held at zero, so the result
        // is empty.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks, and can take the size below zero.
    /// </summary>
    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The upright box round this rectangle after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix) =>
        FromCenter(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height
        );

    public override string ToString() => $"({X}, {Y}) {Width} x {Height}";
}
