namespace Emberdelve.Game;

/// <summary>Fits arrays that were saved by an older version to the enumerations that index them.</summary>
public static class ArrayExtensions
{
    /// <summary>Grows the array to one element for each member; the callback learns whether it had to.</summary>
    public static T[] ResizeArrayToEnumLength<T, TEnum>(this T[]? array, Action<bool>? callback = null)
        where TEnum : struct, Enum
    {
        array ??= [];
        var members = Enum.GetValues<TEnum>();
        var oldLength = array.Length;
        var grows = oldLength < members.Length;
        if (grows)
        {
            Log.Info($"Resizing array from {oldLength} to {members.Length}");
            Array.Resize(ref array, members.Length);
            for (var i = oldLength; i < members.Length; i++)
            {
                array[i] = CreateNewItem<T, TEnum>(members[i]);
                Log.Info($"New Item Created: {members[i]}");
            }
        }
        callback?.Invoke(grows);
        return array;
    }

    /// <summary>Zero for a counter; a record is given the member when it has a constructor that takes one.</summary>
    public static T CreateNewItem<T, TEnum>(TEnum member)
        where TEnum : struct, Enum =>
        typeof(T).GetConstructor([typeof(TEnum)]) is { } fromMember
            ? (T)fromMember.Invoke([member])
            : Activator.CreateInstance<T>();
}
