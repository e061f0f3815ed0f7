using System.Collections.Concurrent;

namespace Emberdelve.Engine;

/// <summary>
/// The order in which a start first fetched its sprites' pixels, kept in a file for the next start: when the cache must
/// be drawn anew, the sprites of the first screens and the town are drawn before all the others.
/// </summary>
internal sealed class ArtStartOrder(string file)
{
    public const string Extension = "-start.txt";

    private ConcurrentDictionary<string, long>? noted;
    private long count;

    public void Begin() => noted = new();

    public void Note(string name)
    {
        if (Volatile.Read(ref noted) is { } names && !names.ContainsKey(name))
            names.TryAdd(name, Interlocked.Increment(ref count));
    }

    public void Keep()
    {
        if (Interlocked.Exchange(ref noted, null) is not { } names)
            return;
        var order = names.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToList();
        if (Read().SequenceEqual(order))
            return;
        try
        {
            AtomicFile.WriteLines(file, order);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The next start draws its sprites in the order of the files.
        }
    }

    /// <summary>The items whose names the last start fetched, in its order, and then the others as they were.</summary>
    public List<T> Sort<T>(IReadOnlyList<T> items, Func<T, string> nameOf)
    {
        Dictionary<string, int> rank = [];
        foreach (var name in Read())
            rank.TryAdd(name, rank.Count);
        return
        [
            .. items
                .Select((item, index) => (item, key: rank.GetValueOrDefault(nameOf(item), rank.Count + index)))
                .OrderBy(pair => pair.key)
                .Select(pair => pair.item),
        ];
    }

    private string[] Read()
    {
        try
        {
            return File.Exists(file) ? File.ReadAllLines(file) : [];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
