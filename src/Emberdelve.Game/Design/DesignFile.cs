namespace Emberdelve.Game.Rules;

/// <summary>One file of design data, with the checks that most of them need.</summary>
public sealed class DesignFile(string name)
{
    public string Path { get; } = $"data/{name}.json";

    public T Read<T>() => Content.Read<T>(Path);

    public void Require(bool holds, string key, string expected) => Content.Require(holds, Path, key, expected);

    public void RequireCount<T>(string key, IReadOnlyCollection<T> table, int count) =>
        Require(table.Count == count, key, $"{count} entries");

    /// <summary>Checks a row of odds with a weight for each <see cref="ItemTier"/>.</summary>
    public void RequireTierWeights(string key, int[] weights)
    {
        RequireCount(key, weights, EnumExtensions.Length<ItemTier>());
        Require(weights.Min() >= 0 && weights.Sum() > 0, key, "weights of 0 or more, not all 0");
    }

    /// <summary>Checks the cards that a skill or a knight spends to leave each level.</summary>
    public void RequireCardTable(string key, int[] cards, int maxLevel)
    {
        RequireCount(key, cards, maxLevel + 1);
        Require(cards[0] == 1, $"{key}[0]", "1, the card that unlocking spends");
        Require(cards[1..maxLevel].Min() > 0, key, "a positive count for every level below the last");
    }

    /// <summary>Indexes records of which there must be exactly one for each member of an enumeration.</summary>
    public Dictionary<TKey, T> Index<TKey, T>(string key, T[] records, Func<T, TKey> keyOf)
        where TKey : struct, Enum => DesignCheck.Index(records, keyOf, Path, key);

    /// <summary>As <see cref="Index"/>, but where a key is repeated its first record counts.</summary>
    public Dictionary<TKey, T> IndexFirst<TKey, T>(string key, T[] records, Func<T, TKey> keyOf)
        where TKey : struct, Enum => Index(key, [.. records.DistinctBy(keyOf)], keyOf);
}
