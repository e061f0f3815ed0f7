namespace Emberdelve.Game;

public static class ListExtention
{
    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
            list.Swap(Chance.Range(0, last + 1), last);
    }

    public static void Swap<T>(this IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);

    /// <summary>The entry at an index; an index outside the list gives its first or last entry.</summary>
    public static T Clamped<T>(this IReadOnlyList<T> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];

    public static SerializableList<T> ToSerializable<T>(this List<T> list) => new() { list = list };
}
