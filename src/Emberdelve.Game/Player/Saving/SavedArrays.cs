namespace Emberdelve.Game.Rules;

/// <summary>Makes arrays that are indexed by an enumeration, and completes the ones that were saved shorter.</summary>
internal static class SavedArrays
{
    public static T[] OnePer<TEnum, T>(Func<TEnum, T> make)
        where TEnum : struct, Enum => [.. Enum.GetValues<TEnum>().Select(make)];

    /// <summary>The saved elements, followed by the elements of <paramref name="fresh"/> that lie past them.</summary>
    public static T[] CompletedFrom<T>(this T[] saved, T[] fresh) =>
        saved.Length >= fresh.Length ? saved : [.. saved, .. fresh[saved.Length..]];
}
