namespace Emberdelve.Game.World;

/// <summary>Directions and angles as the fight uses them; the angle convention is <see cref="IAngle"/>'s.</summary>
public static class Bearing
{
    /// <summary>Stands for "no direction" or "no place", as in a death that pushes nowhere.</summary>
    public static readonly Vector2 None = new(float.NegativeInfinity);

    public static Vector2 DirectionTo(this Vector2 from, Vector2 to) => (to - from).Normalized();

    public static float ToAngle(this Vector2 direction) => IAngle.Angle360(Vector2.Zero, direction);

    public static float RandomAngle() => Chance.Range(0f, 360f);
}
