namespace Emberdelve.Game;

/// <summary>Angles in degrees: 0 points up and they grow counter-clockwise. Every result lies in [0, 360).</summary>
public static class IAngle
{
    private const float HalfSector = 22.5f;
    private const int SideIndex = 2;

    public static float Angle(float angle)
    {
        var remainder = angle % 360;
        // The second remainder is for a tiny negative angle, which rounds to a full turn.
        return remainder < 0 ? (remainder + 360) % 360 : remainder;
    }

    /// <summary>The angle from one point to another; 270 (right) when they coincide.</summary>
    public static float Angle360(Vector2 pos, Vector2 target)
    {
        var direction = target - pos;
        var length = direction.Length();
        var fromXAxis =
            length < 1e-15f ? 0 : MathF.Acos(Math.Clamp(direction.X / length, -1, 1)) * Maths.RadiansToDegrees;
        return Angle((pos.Y > target.Y ? -fromXAxis : fromXAxis) - 90);
    }

    public static Vector2 FloatToVector2Direction(float angle)
    {
        var (sin, cos) = MathF.SinCos(Angle(angle) / Maths.RadiansToDegrees);
        return new(-sin, cos);
    }

    /// <summary>0 up, 1 up and sideways, 2 sideways, 3 down and sideways, 4 down; left and right are mirrored.</summary>
    public static int GetDirectionIndex8(Vector2 dir)
    {
        var angle = GetRotZ(dir);
        var fromUp = MathF.Min(angle, 360 - angle);
        var onBoundary = fromUp % (2 * HalfSector) == HalfSector;
        return onBoundary ? SideIndex : (int)((fromUp + HalfSector) / (2 * HalfSector));
    }

    /// <summary>0 for the upper half, 1 for the lower half and the horizontal.</summary>
    public static int GetDirectionIndex4(Vector2 dir) => GetRotZ(dir) is < 90 or > 270 ? 0 : 1;

    public static Vector2 GetRadiusPos(Vector2 dir, float radius, bool addRadiusY) =>
        new(MathF.Abs(dir.X) * radius, dir.Y * radius + (addRadiusY ? radius : 0));

    /// <summary>The rotation that turns something that points up towards <paramref name="dir"/>.</summary>
    public static float GetRotZ(Vector2 dir) => Angle360(Vector2.Zero, dir);

    public static float GetRotZ(Vector2 pos, Vector2 target) => Angle360(pos, target);

    public static int GetTierLength() => Enums.TierLength();
}
