namespace Emberdelve.Game.Rules;

/// <summary>Checks that design files share. Each throws a <see cref="ContentException"/> that names the fault.</summary>
public static class DesignCheck
{
    /// <summary>A larger grant of diamonds is reported as cheating.</summary>
    private const int MostDiamondsAtOnce = 40_000;

    /// <summary>Every member of the enumeration occurs among the keys exactly once.</summary>
    public static void Covers<TKey>(IEnumerable<TKey> keys, string file, string list)
        where TKey : struct, Enum
    {
        // By number: a set of each enumeration would be compiled anew while the game starts, for each design file.
        HashSet<long> seen = [];
        foreach (var key in keys)
            if (!seen.Add(Convert.ToInt64(key)))
                throw new ContentException(file, list, $"only one entry for {key}");
        foreach (var number in Enum.GetValuesAsUnderlyingType(typeof(TKey)))
            if (!seen.Contains(Convert.ToInt64(number)))
                throw new ContentException(file, list, $"an entry for {Enum.ToObject(typeof(TKey), number)}");
    }

    /// <summary>Indexes records by a key that must cover its enumeration.</summary>
    public static Dictionary<TKey, T> Index<TKey, T>(
        IReadOnlyCollection<T> records,
        Func<T, TKey> keyOf,
        string file,
        string list
    )
        where TKey : struct, Enum
    {
        Covers(records.Select(keyOf), file, list);
        return records.ToDictionary(keyOf);
    }

    public static void Positive(IEnumerable<int> numbers, string file, string key) =>
        Content.Require(numbers.DefaultIfEmpty().Min() > 0, file, key, "one or more positive numbers");

    public static void Ascends(int[] numbers, string file, string key)
    {
        Positive(numbers, file, key);
        Content.Require(
            numbers.Zip(numbers.Skip(1)).All(pair => pair.First < pair.Second),
            file,
            key,
            "rising numbers"
        );
    }

    /// <summary>The amount can be given to a player in one go.</summary>
    public static void Grant(CostType currency, int amount, string file, string key) =>
        Content.Require(
            currency != CostType.DIA || amount <= MostDiamondsAtOnce,
            file,
            key,
            $"at most {MostDiamondsAtOnce} diamonds"
        );
}
