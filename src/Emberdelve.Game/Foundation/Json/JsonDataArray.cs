namespace Emberdelve.Game;

/// <summary>The envelope of a saved dictionary.</summary>
public sealed class JsonDataArray<TKey, TValue>
{
    public List<DataDictionary<TKey, TValue>>? data;
}
