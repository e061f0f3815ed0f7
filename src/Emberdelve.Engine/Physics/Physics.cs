namespace Emberdelve.Engine;

/// <summary>Queries over the live colliders. They see a teleport at once, and their results are snapshots.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.System<PhysicsWorld>();

    public static Collider[] OverlapCircle(Vector2 center, float radius, LayerMask layers) =>
        [.. Touching(new([center], radius), layers)];

    /// <summary>Refills a list of the caller's, and so allocates nothing.</summary>
    public static void OverlapCircle(Vector2 center, float radius, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        World.Overlap(new([center], radius), layers, found);
    }

    public static bool AnyInCircle(Vector2 center, float radius, LayerMask layers) =>
        Touching(new([center], radius), layers).Count > 0;

    public static Collider[] OverlapBox(Vector2 center, Vector2 size, float degrees, LayerMask layers) =>
        [.. SweepBox(center, size, degrees, Vector2.Zero, 0f, layers).Select(hit => hit.Collider)];

    /// <summary>The first collider along a ray, counting one that holds the origin.</summary>
    public static RayHit? Ray(Vector2 origin, Vector2 direction, float length, LayerMask layers)
    {
        direction = direction.Normalized();
        RayHit? first = null;
        foreach (var collider in Touching(new([origin, origin + direction * length], 0f), layers))
        {
            var hit = HitOf(collider, origin, direction, length);
            if (first is null || hit.Distance < first.Value.Distance)
                first = hit;
        }
        return first;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RayHit[] RayAll(Vector2 origin, Vector2 direction, float length, LayerMask layers)
    {
        direction = direction.Normalized();
        var met = Touching(new([origin, origin + direction * length], 0f), layers);
        var hits = new RayHit[met.Count];
        for (var i = 0; i < hits.Length; i++)
            hits[i] = HitOf(met[i], origin, direction, length);
        return NearestFirst(hits);
    }

    /// <summary>Every collider that a turned box touches as it slides along a line, in order along that line.</summary>
    public static RayHit[] SweepBox(
        Vector2 center,
        Vector2 size,
        float degrees,
        Vector2 direction,
        float length,
        LayerMask layers
    )
    {
        direction = direction.Normalized();
        var met = Touching(new(SweptBox(center, size, degrees, direction * length), 0f), layers);
        var hits = new RayHit[met.Count];
        for (var i = 0; i < hits.Length; i++)
            hits[i] = Hit(met[i]);
        return NearestFirst(hits);

        RayHit Hit(Collider collider)
        {
            var point = collider.ClosestPoint(center);
            return new(collider, point, Math.Clamp(Vector2.Dot(point - center, direction), 0f, length));
        }
    }

    /// <summary>
    /// Sorts hits by distance, those as near in the order they were met. Written out rather than sorted by the
    /// framework, whose sorting of a list of the engine's own values the game cannot have compiled ahead: a fight's
    /// first ray waited a few milliseconds for it to be compiled.
    /// </summary>
    private static RayHit[] NearestFirst(RayHit[] hits)
    {
        for (var i = 1; i < hits.Length; i++)
        {
            var hit = hits[i];
            var at = i;
            for (; at > 0 && hits[at - 1].Distance.CompareTo(hit.Distance) > 0; at--)
                hits[at] = hits[at - 1];
            hits[at] = hit;
        }
        return hits;
    }

    private static List<Collider> Touching(Outline outline, LayerMask layers)
    {
        var found = World.Scratch;
        found.Clear();
        World.Overlap(outline, layers, found);
        return found;
    }

    private static RayHit HitOf(Collider collider, Vector2 origin, Vector2 direction, float length)
    {
        var distance = MathF.Min(collider.Outline.RayDistance(origin, direction), length);
        return new(collider, origin + direction * distance, distance);
    }

    // Each side that faces the way of travel goes to the end of the line; the others stay at its start.
    private static Vector2[] SweptBox(Vector2 center, Vector2 size, float degrees, Vector2 travel)
    {
        var corners = Shape.Box(size).Points;
        var outline = new Vector2[2 * corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i].Rotated(degrees), corners[(i + 1) % corners.Length].Rotated(degrees));
            var origin = Maths.Cross(travel, to - from) > 0f ? center + travel : center;
            (outline[2 * i], outline[2 * i + 1]) = (origin + from, origin + to);
        }
        return outline;
    }
}
