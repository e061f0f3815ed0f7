using System.Runtime.InteropServices;

namespace Emberdelve.Game.World;

/// <summary>
/// Components that come and go in numbers: hands out the first free one, or makes another. A pool of effects gives
/// back, once a fight is over, what it holds beyond its recent need (<see cref="Pools.GiveBackUnneeded"/>).
/// </summary>
public sealed class Pool<T> : IGivesBack
    where T : Component, IPooled
{
    private static readonly bool SaysWhenFree = typeof(ISaysWhenFree).IsAssignableFrom(typeof(T));

    private readonly Node head;
    private readonly Func<T> make;
    private readonly List<T> made = [];
    private readonly bool givesBack;
    private readonly bool asksAhead;
    private bool heldByPools;

    /// <summary>Where the first free object may be: those before it are in use, or would have said otherwise.</summary>
    private int inUseBefore;

    // One past the furthest object handed out since the pool last gave back: each before it was in use at that moment,
    // so it is the most that were in use at once.
    private int handedReach;

    // One past the furthest object ever handed out: none after it was ever put to use, and each begins hidden.
    private int everHanded;

    // The most in use at once in each of the last few spells between fights, the latest first.
    private readonly int[] needs = new int[Pools.SpellsRemembered];

    /// <param name="head">The parent of the nodes that it makes. They begin hidden.</param>
    /// <param name="givesBack">
    /// True for effects, which the rules never read: a figure of the field made anew rather than used again would
    /// play its part from another state than the one it was left in, and the fight would go otherwise.
    /// </param>
    /// <param name="asksAhead">
    /// True for objects handed out by the hundred in one frame, each set up as it is taken: handing one out asks the
    /// processor for the memory of the next, and of what was made with it, which has lain untouched since it was last
    /// used. Only a hint: nothing that is read or written changes.
    /// </param>
    public Pool(Node head, Func<T> make, bool givesBack = false, bool asksAhead = false)
    {
        (this.head, this.make, this.givesBack, this.asksAhead) = (head, make, givesBack, asksAhead);
        if (givesBack)
            Join();
    }

    public IReadOnlyList<T> All => made;

    /// <summary>
    /// How many of <see cref="All"/>, from the first, may be in use: those after them were never handed out. A walk
    /// for the ones in use may stop there, however many a fight made ahead.
    /// </summary>
    public int MayBeInUse => Math.Min(everHanded, made.Count);

    bool IGivesBack.IsGone => !head.Exists();

    /// <summary>A free object. It stays free until the caller puts it to use.</summary>
    public T Take()
    {
        // A span, because the list's own walk costs a call for each item in a pool shared by every kind of object.
        var all = CollectionsMarshal.AsSpan(made);
        for (var i = inUseBefore; i < all.Length; i++)
        {
            if (all[i].InUse)
                continue;
            // One made ahead to stand in for one made at need goes last among its siblings when first used, where
            // that one would go, so that the objects are drawn, and overlapping ones blended, in the same order.
            if (standsIn.Count > 0 && standsIn.Remove(all[i]))
                all[i].Node.MoveToFront();
            return Handed(i);
        }
        var fresh = Make();
        if (fresh is ISaysWhenFree says)
            Hear(says, made.Count);
        made.Add(fresh);
        return Handed(made.Count - 1);
    }

    /// <summary>
    /// Makes free objects until it holds this many, behind a loading cover, so that a fight that needs them makes
    /// none while it is fought: objects made then would outlive the collector's young collections and be collected
    /// old, which pauses a frame. What the fight does not use, <see cref="GiveBackUnneeded"/> lets go once it is over:
    /// in a pool of the field's figures too, where only those never handed out go, since they are as fresh as ones made
    /// later would be.
    /// </summary>
    /// <param name="inPlaceOfMadeAtNeed">
    /// Whether each stands in for one that the fight would make at need, and takes its place among its siblings, at the
    /// end, when first used; otherwise it keeps the place it is made at.
    /// </param>
    public void MakeAhead(int count, bool inPlaceOfMadeAtNeed = false)
    {
        if (made.Count < count)
            Join();
        while (made.Count < count)
        {
            var fresh = Make();
            if (fresh is ISaysWhenFree says)
                Hear(says, made.Count);
            made.Add(fresh);
            if (inPlaceOfMadeAtNeed)
                standsIn.Add(fresh);
        }
    }

    /// <summary>Those made ahead in place of ones made at need, not yet used.</summary>
    private readonly HashSet<T> standsIn = [];

    /// <summary>
    /// Lets go of the objects that were destroyed with what they were shown on, and destroys the free ones at its end
    /// beyond the most that were in use at once lately, so that one crowded moment does not keep its objects for as
    /// long as the game runs. Those that stay keep their order, and so does whatever walks them. A pool of the field's
    /// figures keeps every object it has handed out, and lets go only of those made ahead and never used.
    /// </summary>
    public void GiveBackUnneeded()
    {
        if (standsIn.Count > 0)
            standsIn.RemoveWhere(one => !one.Exists());
        if (!givesBack)
        {
            while (made.Count > everHanded && !made[^1].InUse)
            {
                made[^1].Node.Destroy();
                made.RemoveAt(made.Count - 1);
            }
            return;
        }
        // Those destroyed before the furthest one handed out counted among the ones in use then.
        var destroyed = 0;
        for (var i = 0; i < Math.Min(handedReach, made.Count); i++)
        {
            if (!made[i].Exists())
                destroyed++;
        }
        Array.Copy(needs, 0, needs, 1, needs.Length - 1);
        needs[0] = handedReach - destroyed;
        handedReach = 0;
        var kept = 0;
        for (var i = 0; i < made.Count; i++)
        {
            if (!made[i].Exists())
                continue;
            made[kept] = made[i];
            // Its place in the list moved, and so does what it says when it leaves use.
            if (kept != i && made[kept] is ISaysWhenFree says)
                Hear(says, kept);
            kept++;
        }
        var dropped = made.Count - kept;
        made.RemoveRange(kept, dropped);
        // Those handed out kept their order, so all of them still lie before it.
        everHanded = Math.Min(everHanded, made.Count);
        // A free object at the end is handed out only once all before it are in use: one made anew later stands in its
        // place then.
        var need = needs.Max();
        while (made.Count > need && !made[^1].InUse)
        {
            made[^1].Node.Destroy();
            made.RemoveAt(made.Count - 1);
        }
        // Those that moved may be free before where the next look would start.
        inUseBefore = dropped > 0 ? 0 : Math.Min(inUseBefore, made.Count);
    }

    private T Make()
    {
        var fresh = make();
        head.AddChild(new Node(fresh.GetType().Name) { Visible = false }).Add(fresh);
        fresh.EnsureAwake();
        return fresh;
    }

    private void Join()
    {
        if (heldByPools)
            return;
        heldByPools = true;
        Runtime.System<Pools>().Add(this);
    }

    // A method of its own, so that only the objects made capture their index, and not every look for a free one.
    private void Hear(ISaysWhenFree says, int index) => says.LeftUse = () => inUseBefore = Math.Min(inUseBefore, index);

    /// <summary>The object at the index, which is free: the next look starts there, unless one before it leaves use.</summary>
    private T Handed(int index)
    {
        if (SaysWhenFree)
            inUseBefore = index;
        handedReach = Math.Max(handedReach, index + 1);
        everHanded = Math.Max(everHanded, index + 1);
        // Past those in use, the free objects are handed out one after another, in the order in which they were made.
        if (asksAhead && Ahead.CanAsk && index + 1 < made.Count)
            Ahead.AskStretch(made[index + 1], index + 2 < made.Count ? made[index + 2] : null);
        return made[index];
    }
}
