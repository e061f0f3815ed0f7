/*
 * Answers overlap, nearest-point and ray questions about a core of one or more points, read as a
 * dot, a segment or a closed polygon, thickened by a radius. Overlaps and ClosestPoint first test
 * whether a point lies inside the core, then measure from its edges and bring in the radius last.
 * RayDistance instead tests the thickened boundary itself, as shifted edges and corner circles.
 */
namespace Emberdelve.Engine;

/// <summary>A <see cref="Shape"/> placed in the world, and the geometry that queries need.</summary>
internal readonly ref struct Outline(ReadOnlySpan<Vector2> points, float radius)
{
    public ReadOnlySpan<Vector2> Points { get; } = points;
    public float Radius { get; } = radius;

    /// <summary>
    /// A lone point makes one zero-length edge to itself, and two points make one edge, not the
    /// same one there and back.
    /// </summary>
    private int EdgeCount => Points.Length <= 2 ? 1 : Points.Length;

    public Rect Bounds
    {
        get
        {
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return new Rect(min, max - min).Grown(Radius);
        }
    }

    public bool Overlaps(Outline other)
    {
        // An outline deep within the other can lie far from its edges. When no edges cross, one
        // point tells for all the rest.
        if (Encloses(other.Points[0]) || other.Encloses(Points[0]))
            return true;
        var reach = Radius + other.Radius;
        for (var i = 0; i < EdgeCount; i++)
        {
            for (var j = 0; j < other.EdgeCount; j++)
            {
                if (SquaredGap(Edge(i), other.Edge(j)) <= reach * reach)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The nearest point of the filled outline: the point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Encloses(point))
            return point;
        var nearest = Points[0];
        for (var i = 0; i < EdgeCount; i++)
        {
            var candidate = Nearest(Edge(i), point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
        }
        return Maths.MoveTowards(nearest, point, Radius);
    }

    /// <summary>How far a ray goes before it enters: 0 from inside, infinity if it never does.</summary>
    public float RayDistance(Vector2 origin, Vector2 direction)
    {
        if (ClosestPoint(origin) == origin)
            return 0f;
        var distance = float.PositiveInfinity;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (a, b) = Edge(i);
            // This is the edge's normal at Radius length. The edge is tried on both sides, so the
            // winding of the points does not matter.
            var side = new Vector2(a.Y - b.Y, b.X - a.X).Normalized() * Radius;
            distance = MathF.Min(distance, RayToSegment(origin, direction, a + side, b + side));
            distance = MathF.Min(distance, RayToSegment(origin, direction, a - side, b - side));
        }
        foreach (var corner in Points)
            distance = MathF.Min(distance, RayToCircle(origin, direction, corner, Radius));
        return distance;
    }

    private (Vector2 A, Vector2 B) Edge(int index) => (Points[index], Points[(index + 1) % Points.Length]);

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; Points.Length > 2 && i < Points.Length; i++)
        {
            var (a, b) = Edge(i);
            // Counts the edges crossed to the right of the point; an odd count means inside.
            // Comparing both ends with the same strict test counts a shared corner once and skips
            // level edges, which would divide by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }

    private static Vector2 Nearest((Vector2 A, Vector2 B) edge, Vector2 point)
    {
        var along = edge.B - edge.A;
        return along == Vector2.Zero
            ? edge.A
            : Maths.Lerp(edge.A, edge.B, Vector2.Dot(point - edge.A, along) / along.LengthSquared());
    }

    private static float SquaredGap((Vector2 A, Vector2 B) first, (Vector2 A, Vector2 B) second)
    {
        // The direction is the whole first edge, so a distance up to 1 means that the edges cross.
        // Otherwise the smallest gap lies at an end of one of them, and four checks find it;
        // parallel edges come this way too.
        if (RayToSegment(first.A, first.B - first.A, second.A, second.B) <= 1f)
            return 0f;
        return MathF.Min(
            MathF.Min(Gap(first, second.A), Gap(first, second.B)),
            MathF.Min(Gap(second, first.A), Gap(second, first.B))
        );

        static float Gap((Vector2, Vector2) edge, Vector2 point) =>
            Vector2.DistanceSquared(Nearest(edge, point), point);
    }

    private static float RayToSegment(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        var slant = Maths.Cross(direction, b - a);
        if (slant == 0f)
            return float.PositiveInfinity;
        // Distance is in multiples of direction's length: from (0, 0) along (2, 0), the segment
        // (1, -1) to (1, 1) gives 2 / 4 = 0.5.
        var alongRay = Maths.Cross(a - origin, b - a) / slant;
        var alongSegment = Maths.Cross(a - origin, direction) / slant;
        return alongRay >= 0f && alongSegment is >= 0f and <= 1f ? alongRay : float.PositiveInfinity;
    }

    private static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        var along = Vector2.Dot(center - origin, direction);
        // Needs a unit direction. With center (5, 3) seen from (0, 0) along (1, 0) and radius 5,
        // along is 5, squaredDepth is 25 - (34 - 25) = 16, and the ray enters at 5 - 4 = 1.
        var squaredDepth = radius * radius - (Vector2.DistanceSquared(center, origin) - along * along);
        return along >= 0f && squaredDepth >= 0f
            ? MathF.Max(0f, along - MathF.Sqrt(squaredDepth))
            : float.PositiveInfinity;
    }
}
