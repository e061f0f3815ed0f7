namespace Emberdelve.Tools;

/// <summary>
/// The figures on the field as they are drawn: the box round the solid pixels of each body, without its hands, shield,
/// weapon, shadow, bars or effects. A raised arm may reach over a neighbour; a body must not stand in one.
/// </summary>
public sealed class Figures
{
    /// <summary>Alpha, of 255, from which a pixel belongs to the figure rather than to its soft edge.</summary>
    private const byte SolidAlpha = 96;

    private readonly Dictionary<Sprite, Rect?> solid = [];
    private readonly Dictionary<Sprite, Vector2[]> outlines = [];

    /// <summary>Every unit whose figure stands on the field, alive, in this frame.</summary>
    public static IEnumerable<LivingEntity> Standing()
    {
        if (FightStageManager.Inst is null || UnitManager.Inst is null)
            return [];
        var party = UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER);
        return party
            .Concat(FightStageManager.Inst.Enemies)
            .Where(unit => unit is { isAlive: true, Node.IsShown: true })
            .Distinct();
    }

    /// <summary>The box round the figure's body in the world, or nothing if none of it is drawn.</summary>
    public Rect? Of(LivingEntity unit)
    {
        Rect? box = null;
        foreach (var renderer in Parts(unit))
            if (renderer is { Enabled: true, Sprite: { } sprite, Node.IsShown: true } && renderer.Color.A > 0.1f)
                if (Standing(unit, sprite) is var body && Solid(body) is { } share)
                    box = Union(box, Place(renderer, body, share));
        return box;
    }

    /// <summary>
    /// How tall the figure's body is drawn in the world, from the lowest of its solid pixels to the highest, or nothing
    /// if none of it is drawn. Unlike the height of <see cref="Of"/>, it holds for a part that is turned: the box round a
    /// turned part stands taller than its pixels, by its corners, where a head or a torso has none.
    /// </summary>
    public float? Height(LivingEntity unit)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var renderer in Parts(unit))
            if (renderer is { Enabled: true, Sprite: { } sprite, Node.IsShown: true } && renderer.Color.A > 0.1f)
            {
                var body = Standing(unit, sprite);
                var local = renderer.Size is null ? body.Bounds : renderer.LocalBounds;
                var place = Flip(renderer) * renderer.Node.WorldMatrix;
                foreach (var share in Outline(body))
                {
                    var y = Vector2
                        .Transform(new(local.X + share.X * local.Width, local.Y + share.Y * local.Height), place)
                        .Y;
                    (low, high) = (Math.Min(low, y), Math.Max(high, y));
                }
            }
        return high >= low ? high - low : null;
    }

    // A minion's strike reaches out of its body to meet its target, as a humanoid's weapon does, which is left out too:
    // in a frame of its strike, its body is taken to be where it stands, in its standing frame.
    private static Sprite Standing(LivingEntity unit, Sprite shown)
    {
        if (unit is not MinionObject minion || shown.Name.IndexOf("-attack-", StringComparison.Ordinal) < 0)
            return shown;
        return minion.GetIdleSprite();
    }

    /// <summary>The upper part of a figure, where its face or its eyes are.</summary>
    public static Rect Face(Rect figure, LivingEntity unit)
    {
        var share = unit is HumanoidUnit ? 0.45f : 0.5f;
        return new(
            figure.X + figure.Width * 0.15f,
            figure.Top - figure.Height * share,
            figure.Width * 0.7f,
            figure.Height * share
        );
    }

    private static IEnumerable<SpriteRenderer> Parts(LivingEntity unit)
    {
        switch (unit)
        {
            case HumanoidUnit humanoid:
                var body = humanoid.GetHeroBody();
                return body.GetAllRenderers().Where(part => !IsHeld(part.Node));
            case RockObject rock:
                return rock.GetBodyTransform().GetAllBelow<SpriteRenderer>().Where(part => part.Node.Name != "Shadow");
            default:
                return [unit.GetBodyRenderer()];
        }
    }

    private static bool IsHeld(Node part)
    {
        for (var node = part; node is not null; node = node.Parent)
            if (node.Name is "MainHand" or "SubHand")
                return true;
        return false;
    }

    /// <summary>Where the solid pixels lie in a sprite, as shares of its width and height from its bottom left.</summary>
    private Rect? Solid(Sprite sprite)
    {
        if (solid.TryGetValue(sprite, out var known))
            return known;
        var picture = sprite.LoadPixels();
        var (left, right, top, bottom) = (picture.Width, -1, picture.Height, -1);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.Pixels[(y * picture.Width + x) * Bitmap.BytesPerPixel + 3] >= SolidAlpha)
                (left, right, top, bottom) = (
                    Math.Min(left, x),
                    Math.Max(right, x),
                    Math.Min(top, y),
                    Math.Max(bottom, y)
                );
        Rect? share =
            right < 0
                ? null
                : new(
                    (float)left / picture.Width,
                    1 - (bottom + 1f) / picture.Height,
                    (right + 1f - left) / picture.Width,
                    (bottom + 1f - top) / picture.Height
                );
        return solid[sprite] = share;
    }

    /// <summary>
    /// The corners of the hull round the solid pixels of a sprite, as shares of its width and height from its bottom
    /// left: every point of its solid pixels lies within them, however the sprite is turned.
    /// </summary>
    private Vector2[] Outline(Sprite sprite)
    {
        if (outlines.TryGetValue(sprite, out var known))
            return known;
        var picture = sprite.LoadPixels();
        List<Vector2> corners = [];
        for (var y = 0; y < picture.Height; y++)
        {
            var (left, right) = (picture.Width, -1);
            for (var x = 0; x < picture.Width; x++)
                if (picture.Pixels[(y * picture.Width + x) * Bitmap.BytesPerPixel + 3] >= SolidAlpha)
                    (left, right) = (Math.Min(left, x), x);
            if (right < 0)
                continue;
            foreach (var across in (ReadOnlySpan<int>)[left, right + 1])
            foreach (var down in (ReadOnlySpan<int>)[y, y + 1])
                corners.Add(new((float)across / picture.Width, 1 - (float)down / picture.Height));
        }
        return outlines[sprite] = Hull(corners);
    }

    // The convex hull of the points, by the monotone chain: the lower half from left to right, then the upper back.
    private static Vector2[] Hull(List<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        if (sorted.Count < 3)
            return [.. sorted];
        var hull = new List<Vector2>();
        foreach (var pass in (ReadOnlySpan<bool>)[false, true])
        {
            var start = hull.Count;
            for (var i = 0; i < sorted.Count; i++)
            {
                var point = sorted[pass ? sorted.Count - 1 - i : i];
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return [.. hull];
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Matrix3x2 Flip(SpriteRenderer renderer) =>
        Matrix3x2.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);

    private static Rect Place(SpriteRenderer renderer, Sprite body, Rect share)
    {
        var local = renderer.Size is null ? body.Bounds : renderer.LocalBounds;
        var inner = new Rect(
            local.X + share.X * local.Width,
            local.Y + share.Y * local.Height,
            share.Width * local.Width,
            share.Height * local.Height
        );
        return inner.Transformed(Flip(renderer) * renderer.Node.WorldMatrix);
    }

    private static Rect Union(Rect? box, Rect next) => box is { } known ? known.Union(next) : next;
}
