namespace Emberdelve.Game;

/// <summary>One entry of a saved dictionary.</summary>
public sealed class DataDictionary<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}
