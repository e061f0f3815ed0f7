namespace Emberdelve.Engine;

/// <summary>An outline of one or more points, thickened by a radius: a circle, a capsule, a box or a polygon.</summary>
public sealed class Shape(Vector2[] points, float radius = 0f)
{
    public ReadOnlySpan<Vector2> Points => points;
    public float Radius => radius;

    public static Shape Circle(float radius, Vector2 center = default) => new([center], radius);

    public static Shape Box(Vector2 size, Vector2 center = default)
    {
        var half = size / 2f;
        return new([
            center - half,
            center + new Vector2(half.X, -half.Y),
            center + half,
            center + new Vector2(-half.X, half.Y),
        ]);
    }

    /// <summary>The roundest shape that fills a box, lying along its longer side.</summary>
    public static Shape Capsule(Vector2 size, Vector2 center = default)
    {
        var radius = MathF.Min(size.X, size.Y) / 2f;
        var reach = size / 2f - new Vector2(radius);
        return reach == Vector2.Zero ? Circle(radius, center) : new([center - reach, center + reach], radius);
    }
}
