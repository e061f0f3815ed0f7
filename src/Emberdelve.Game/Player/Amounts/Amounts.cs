namespace Emberdelve.Game.Rules;

/// <summary>Arithmetic on counters that never wraps around.</summary>
internal static class Amounts
{
    public static int AddCapped(int value, int amount, int cap) => (int)Math.Min((long)value + amount, cap);

    /// <summary>Adds or removes, and keeps the result between 0 and the cap.</summary>
    public static int Change(int value, bool add, int amount, int cap) =>
        (int)Math.Clamp(add ? (long)value + amount : (long)value - amount, 0, cap);

    /// <summary>How full a gauge is; one with nothing left to reach is full.</summary>
    public static float Fraction(int count, int goal) => goal > 0 ? (float)count / goal : 1;
}
