namespace Emberdelve.Game.World;

/// <summary>
/// Spreads the party where it is drawn. The fight keeps the members' real positions, so that their bodies can crowd
/// one target; each figure is drawn a little beside its body, pushed away from the members whose figures would cover
/// it, and never farther than <see cref="MaxOffset"/> from where it really stands.
/// </summary>
public static class PartySpacing
{
    /// <summary>World units between two figures' feet, across and up, below which their figures overlap.</summary>
    public static readonly Vector2 Spacing = new(1.2f, 0.7f);

    /// <summary>World units that a figure is drawn from its real position at most.</summary>
    public const float MaxOffset = 0.6f;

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

    /// <summary>
    /// Where each member's figure should be drawn from its body, in world units. Members left out by
    /// <paramref name="spread"/> neither move nor push.
    /// </summary>
    public static void Aim(ReadOnlySpan<Vector2> positions, ReadOnlySpan<bool> spread, Span<Vector2> aims)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            var push = Vector2.Zero;
            if (spread[i])
                for (var j = 0; j < positions.Length; j++)
                    if (j != i && spread[j])
                        push += Push(positions[i], positions[j], i, j);
            aims[i] = Limit(push);
        }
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
