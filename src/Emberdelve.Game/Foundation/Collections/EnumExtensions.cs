namespace Emberdelve.Game;

public static class EnumExtensions
{
    /// <summary>The number of members of an enumeration.</summary>
    public static int Length<T>()
        where T : struct, Enum => Members<T>.All.Length;

    /// <summary>The member at a position; a position outside the enumeration gives its first or last member.</summary>
    public static T Clamped<T>(int index)
        where T : struct, Enum => Members<T>.All[Math.Clamp(index, 0, Length<T>() - 1)];

    /// <summary>The members from one to another inclusive, ascending whichever way round they are given.</summary>
    public static T[] Between<T>(T one, T other)
        where T : struct, Enum
    {
        var (a, b) = (Array.IndexOf(Members<T>.All, one), Array.IndexOf(Members<T>.All, other));
        return Members<T>.All[Math.Min(a, b)..(Math.Max(a, b) + 1)];
    }

    private static class Members<T>
        where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
    }
}
