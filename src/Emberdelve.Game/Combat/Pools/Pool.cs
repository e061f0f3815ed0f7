using System.Runtime.InteropServices;

namespace Emberdelve.Game;

/// <summary>Components that come and go in numbers: hands out the first free one, or makes another. It only grows.</summary>
/// <param name="head">The parent of the nodes that it makes. They begin hidden.</param>
public sealed class Pool<T>(Node head, Func<T> make)
    where T : Component, IPooled
{
    private readonly List<T> made = [];

    public IReadOnlyList<T> All => made;

    /// <summary>A free object. It stays free until the caller puts it to use.</summary>
    public T Take()
    {
        // A span, because the list's own walk costs a call for each item in a pool shared by every kind of object.
        foreach (var item in CollectionsMarshal.AsSpan(made))
            if (!item.InUse)
                return item;
        var fresh = make();
        head.AddChild(new Node(fresh.GetType().Name) { Visible = false }).Add(fresh);
        fresh.EnsureAwake();
        made.Add(fresh);
        return fresh;
    }
}
