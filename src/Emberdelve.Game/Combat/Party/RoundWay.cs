namespace Emberdelve.Game.World;

/// <summary>
/// The way a figure's step into a blow takes round the figures in its way: straight where nothing stands between, and
/// otherwise along the side of the first figure that it would walk into, the shorter way round it, so that it comes
/// to its aim over a few frames rather than press into a figure that cannot give way and be held there. Boxes only
/// touch along the way: the field's parting never has to push the two apart.
/// </summary>
public static class RoundWay
{
    /// <summary>The most points of a way: the corners of one figure's side that it goes round, and its end.</summary>
    public const int MostPoints = 3;

    /// <summary>The share of a box's move along its way that counts as having entered another's, below which it only touches.</summary>
    private const float Grazing = 1e-4f;

    /// <summary>
    /// Writes to <paramref name="points"/> the way of a figure whose box is <paramref name="self"/> moving by
    /// <paramref name="way"/>, each point a move from where it stands, the last <paramref name="way"/> itself; returns
    /// how many. A figure that the box stands in already, or that stands on its aim, is left to the parting, as is
    /// every one but the first that the straight way meets.
    /// </summary>
    public static int Plan(Rect self, Vector2 way, ReadOnlySpan<Rect> others, Span<Vector2> points)
    {
        points[0] = way;
        var (first, entered) = (-1, float.MaxValue);
        for (var i = 0; i < others.Length; i++)
        {
            var barred = Barred(self, others[i]);
            if (Inside(barred, Vector2.Zero) || Inside(barred, way))
                continue;
            if (Enters(barred, Vector2.Zero, way) is var at and >= 0 && at < entered)
                (first, entered) = (i, at);
        }
        if (first < 0)
            return 1;
        var around = Barred(self, others[first]);
        Span<Vector2> corners = [around.Min, new(around.Right, around.Y), around.Max, new(around.X, around.Top)];
        var best = float.MaxValue;
        var count = 1;
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            if (Enters(around, Vector2.Zero, corner) >= 0)
                continue;
            if (
                Enters(around, corner, way) < 0
                && corner.Length() + Vector2.Distance(corner, way) is var length
                && length < best
            )
            {
                (best, count) = (length, 2);
                (points[0], points[1]) = (corner, way);
            }
            // Round two corners, along the side between them.
            for (var turn = -1; turn <= 1; turn += 2)
            {
                var next = corners[(i + turn + corners.Length) % corners.Length];
                if (
                    Enters(around, next, way) < 0
                    && corner.Length() + Vector2.Distance(corner, next) + Vector2.Distance(next, way) is var length2
                    && length2 < best
                )
                {
                    (best, count) = (length2, 3);
                    (points[0], points[1], points[2]) = (corner, next, way);
                }
            }
        }
        return count;
    }

    /// <summary>How long a way of <paramref name="points"/> is, from where the figure stands.</summary>
    public static float Length(ReadOnlySpan<Vector2> points)
    {
        var (length, from) = (0f, Vector2.Zero);
        foreach (var point in points)
            (length, from) = (length + Vector2.Distance(from, point), point);
        return length;
    }

    /// <summary>
    /// The move <paramref name="go"/> world units along the way of <paramref name="points"/>, or to its end, stopping
    /// short where it would enter another of <paramref name="others"/> than one that the box stands in already.
    /// </summary>
    public static Vector2 Along(Rect self, ReadOnlySpan<Vector2> points, float go, ReadOnlySpan<Rect> others)
    {
        var from = Vector2.Zero;
        foreach (var point in points)
        {
            var leg = Vector2.Distance(from, point);
            var to = leg > go ? from + (point - from) * (go / leg) : point;
            for (var i = 0; i < others.Length; i++)
            {
                var barred = Barred(self, others[i]);
                if (!Inside(barred, Vector2.Zero) && Enters(barred, from, to) is var at and >= 0)
                    return from + (to - from) * at;
            }
            if (leg >= go)
                return to;
            (go, from) = (go - leg, point);
        }
        return from;
    }

    // The moves of a box that would take it into another's: every move whose box shares more than a touch with it.
    private static Rect Barred(Rect self, Rect other) =>
        new(other.X - self.Right, other.Y - self.Top, other.Width + self.Width, other.Height + self.Height);

    private static bool Inside(Rect barred, Vector2 move) =>
        move.X > barred.X && move.X < barred.Right && move.Y > barred.Y && move.Y < barred.Top;

    // The share of the way from one move to another at which the box enters the barred moves, or -1 if it never does.
    private static float Enters(Rect barred, Vector2 from, Vector2 to)
    {
        var (enter, leave) = (0f, 1f);
        var along = to - from;
        if (!Slab(from.X, along.X, barred.X, barred.Right, ref enter, ref leave))
            return -1;
        if (!Slab(from.Y, along.Y, barred.Y, barred.Top, ref enter, ref leave))
            return -1;
        return leave - enter > Grazing ? enter : -1;
    }

    private static bool Slab(float from, float along, float low, float high, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-7f)
            return from > low && from < high;
        var (a, b) = ((low - from) / along, (high - from) / along);
        if (a > b)
            (a, b) = (b, a);
        (enter, leave) = (Math.Max(enter, a), Math.Min(leave, b));
        return enter < leave;
    }
}
