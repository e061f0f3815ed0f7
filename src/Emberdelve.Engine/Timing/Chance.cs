namespace Emberdelve.Engine;

/// <summary>The one seeded source of chance. Integer draws exclude the top; float draws include both ends.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    /// <summary>The generator itself, for draws that this class does not offer.</summary>
    public static Random Source => Runtime.Current.Chance;

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A draw from <paramref name="min"/> up to but not including <paramref name="top"/>; an empty range gives its start.</summary>
    public static int Range(int min, int top) => top <= min ? min : Source.Next(min, top);

    /// <inheritdoc cref="Range(int, int)"/>
    public static long Range(long min, long top) => top <= min ? min : Source.NextInt64(min, top);

    public static float Range(float min, float max) =>
        Math.Clamp(min + (max - min) * Value, MathF.Min(min, max), MathF.Max(min, max));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 Direction() => Vector2.UnitY.Rotated(Range(0f, 360f));

    public static Vector2 InsideUnitCircle() => Direction() * MathF.Sqrt(Value);
}
