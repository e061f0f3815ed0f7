namespace Emberdelve.Game.World;

/// <summary>
/// Spreads the party where it is drawn. The fight keeps the members' real positions, so that their bodies can crowd
/// one target; each figure is drawn a little beside its body, pushed away from the members and the enemies whose figures
/// would cover it, and never farther than <see cref="MaxOffset"/> from where it really stands.
/// </summary>
public static class PartySpacing
{
    /// <summary>
    /// World units between two figures' feet, across and up, below which their figures overlap: a figure is 0.9 to 1.4
    /// wide with its helmet, and up to 1.6 tall, and one that stands most of a figure's width aside or most of its height
    /// behind reads on its own.
    /// </summary>
    public static readonly Vector2 Spacing = new(1.2f, 1.3f);

    /// <summary>World units that a figure is drawn from its real position at most: room for six to stand apart.</summary>
    public const float MaxOffset = 1.8f;

    /// <summary>The share of the way to its aim that an offset moves in a second, so that figures glide apart.</summary>
    public const float Rate = 8;

    // Members that stand on one spot part along these, in the order of the party.
    private static readonly Vector2[] Parting =
    [
        new(-1, 0),
        new(1, 0),
        new(-0.6f, -0.8f),
        new(0.6f, -0.8f),
        new(-0.6f, 0.8f),
        new(0.6f, 0.8f),
    ];

    private const float SameSpot = 0.001f;

    /// <summary>The shares of two figures' mean width and height that their feet must stand apart, across and up.</summary>
    private static readonly Vector2 Clearance = new(0.9f, 0.8f);

    /// <summary>
    /// How far a member's figure of size <paramref name="member"/> must stand from an obstacle's of size
    /// <paramref name="obstacle"/>, in world units: across, behind it (where the obstacle's height counts) and in front
    /// of it (where the member's does).
    /// </summary>
    public static (Vector2 Spacing, float Front) Between(Vector2 member, Vector2 obstacle) =>
        (new((member.X + obstacle.X) / 2 * Clearance.X, obstacle.Y * Clearance.Y), member.Y * Clearance.Y);

    /// <summary>
    /// Where each member's figure should be drawn from its body, in world units. Members left out by
    /// <paramref name="spread"/> neither move nor push.
    /// </summary>
    public static void Aim(ReadOnlySpan<Vector2> positions, ReadOnlySpan<bool> spread, Span<Vector2> aims) =>
        Aim(positions, spread, aims, []);

    /// <summary>
    /// As <see cref="Aim(ReadOnlySpan{Vector2}, ReadOnlySpan{bool}, Span{Vector2})"/>, and each figure also stands clear
    /// of the <paramref name="obstacles"/>: enemies and rocks, drawn where they are, each with the spacing that its figure
    /// needs from a member's (see <see cref="Between"/>). An obstacle does not move, so the member takes the whole of the overlap.
    /// </summary>
    public static void Aim(
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<bool> spread,
        Span<Vector2> aims,
        ReadOnlySpan<(Vector2 At, Vector2 Spacing, float Front)> obstacles
    )
    {
        // A crowd is parted in a few rounds: the first pushes only ease the worst overlaps, and may make new ones.
        Span<Vector2> pushes = stackalloc Vector2[positions.Length];
        aims.Clear();
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var i = 0; i < positions.Length; i++)
            {
                pushes[i] = Vector2.Zero;
                if (!spread[i])
                    continue;
                var at = positions[i] + aims[i];
                for (var j = 0; j < positions.Length; j++)
                    if (j != i && spread[j])
                        pushes[i] += Push(at, positions[j] + aims[j], i, j);
                foreach (var (obstacle, spacing, front) in obstacles)
                    pushes[i] += Clear(at, obstacle, spacing, front);
                moved |= pushes[i] != Vector2.Zero;
            }
            if (!moved)
                return;
            for (var i = 0; i < positions.Length; i++)
                aims[i] = Limit(aims[i] + pushes[i]);
        }
    }

    /// <summary>The rounds in which a crowd is parted, at most.</summary>
    private const int Rounds = 6;

    // The shortest move that takes a member's figure off an obstacle's: aside to the left or the right, or down in front
    // of it, never up behind it, where the obstacle would be drawn over the member.
    private static Vector2 Clear(Vector2 self, Vector2 obstacle, Vector2 spacing, float front)
    {
        var apart = self - obstacle;
        if (MathF.Abs(apart.X) >= spacing.X || apart.Y >= spacing.Y || apart.Y <= -front)
            return Vector2.Zero;
        var aside = (apart.X < 0 ? -spacing.X : spacing.X) - apart.X;
        var down = -front - apart.Y;
        return MathF.Abs(aside) <= MathF.Abs(down) ? new(aside, 0) : new(0, down);
    }

    /// <summary>World units from its aim at which an offset stops, well under a pixel, so that a figure at rest is left alone.</summary>
    public const float Settled = 0.002f;

    /// <summary>One step of <paramref name="offset"/> towards <paramref name="aim"/>, over seconds.</summary>
    public static Vector2 Glide(Vector2 offset, Vector2 aim, float seconds)
    {
        var next = Vector2.Lerp(offset, aim, 1 - MathF.Exp(-Rate * seconds));
        return Limit(Vector2.DistanceSquared(next, aim) < Settled * Settled ? aim : next);
    }

    // Half of the overlap for each of the two, measured on the ellipse of the spacing, so that two close figures end
    // one spacing apart.
    private static Vector2 Push(Vector2 self, Vector2 other, int selfIndex, int otherIndex)
    {
        var apart = (self - other) / Spacing;
        var distance = apart.Length();
        if (distance >= 1)
            return Vector2.Zero;
        var away =
            distance > SameSpot ? apart / distance
            : selfIndex < otherIndex ? Parting[selfIndex % Parting.Length]
            : -Parting[otherIndex % Parting.Length];
        return away * Spacing * ((1 - distance) / 2);
    }

    private static Vector2 Limit(Vector2 offset) =>
        offset.LengthSquared() > MaxOffset * MaxOffset ? Vector2.Normalize(offset) * MaxOffset : offset;
}
