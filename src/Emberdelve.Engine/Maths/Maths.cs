namespace Emberdelve.Engine;

/// <summary>Single-precision helpers. Rounding is half to even; angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Vectors shorter than this have no direction.</summary>
    public const float Epsilon = 0.00001f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>The distance at which an easing value is taken to have arrived: below a pixel of any gauge.</summary>
    public const float Arrived = 1e-3f;

    /// <summary>
    /// Moves a value a share <paramref name="t"/> of the way to a target, as <see cref="Lerp(float, float, float)"/>
    /// does, but lands on the target once it is within <see cref="Arrived"/>, so that an eased value comes to rest
    /// rather than creeping nearer for ever.
    /// </summary>
    public static float EaseToward(float from, float to, float t)
    {
        var eased = Lerp(from, to, t);
        return MathF.Abs(to - eased) < Arrived ? to : eased;
    }

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..length, also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest signed turn between two angles.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var distance = Vector2.Distance(from, to);
        return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > Epsilon ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public static Vector2 ClampedTo(this Vector2 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
