using System.Runtime.InteropServices;

namespace Emberdelve.Game.World;

/// <summary>Components that come and go in numbers: hands out the first free one, or makes another. It only grows.</summary>
/// <param name="head">The parent of the nodes that it makes. They begin hidden.</param>
public sealed class Pool<T>(Node head, Func<T> make)
    where T : Component, IPooled
{
    private static readonly bool SaysWhenFree = typeof(ISaysWhenFree).IsAssignableFrom(typeof(T));

    private readonly List<T> made = [];

    /// <summary>Where the first free object may be: those before it are in use, or would have said otherwise.</summary>
    private int inUseBefore;

    public IReadOnlyList<T> All => made;

    /// <summary>A free object. It stays free until the caller puts it to use.</summary>
    public T Take()
    {
        // A span, because the list's own walk costs a call for each item in a pool shared by every kind of object.
        var all = CollectionsMarshal.AsSpan(made);
        for (var i = inUseBefore; i < all.Length; i++)
            if (!all[i].InUse)
                return Handed(i);
        var fresh = make();
        head.AddChild(new Node(fresh.GetType().Name) { Visible = false }).Add(fresh);
        fresh.EnsureAwake();
        if (fresh is ISaysWhenFree says)
            Hear(says, made.Count);
        made.Add(fresh);
        return Handed(made.Count - 1);
    }

    // A method of its own, so that only the objects made capture their index, and not every look for a free one.
    private void Hear(ISaysWhenFree says, int index) => says.LeftUse = () => inUseBefore = Math.Min(inUseBefore, index);

    /// <summary>The object at the index, which is free: the next look starts there, unless one before it leaves use.</summary>
    private T Handed(int index)
    {
        if (SaysWhenFree)
            inUseBefore = index;
        return made[index];
    }
}
