/*
 * Checks how Pool hands out, makes ahead, trims and orders its objects, using a small Token in
 * place of a real pooled component. A token counts as in use from Use until Free, and Free reports
 * back through the LeftUse callback. GiveBackUnneeded on the Pools system ends a spell, the unit
 * in which pools remember demand. A pool with givesBack shrinks to the highest demand it
 * remembers; one without it drops only objects made ahead that were never handed out.
 */
namespace Emberdelve.Game.Tests.Combat;

public sealed class PoolTests : IDisposable
{
    private readonly Arena arena = new();
    private readonly Node head;
    private readonly Pool<Token> pool;

    public PoolTests()
    {
        // The arena must exist before this line, as the tokens hang below the particle manager's
        // node; field initializers run before the constructor body, which ensures it.
        head = ParticleManager.Inst.Node.AddChild(new Node("Tokens"));
        pool = new Pool<Token>(head, () => new Token(), givesBack: true);
    }

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Take does not mark a token as busy, so a test that wants to hold one has to call Use on it.
    /// </summary>
    private sealed class Token : Component, ISaysWhenFree
    {
        private Action? leftUse;

        public bool Busy { get; private set; }

        public Action? LeftUse
        {
            set => leftUse = value;
        }

        bool IPooled.InUse => Busy;

        public Token Use()
        {
            Busy = true;
            return this;
        }

        public void Free()
        {
            // Cleared before the callback runs, so that whoever is told already sees the token as
            // free.
            Busy = false;
            leftUse?.Invoke();
        }
    }

    /// <summary>
    /// The spread runs the query at once, so all the tokens are held together. Left lazy, it would
    /// take none until the list was read.
    /// </summary>
    private List<Token> TakeMany(int count) => [.. Enumerable.Range(0, count).Select(_ => pool.Take().Use())];

    /// <summary>
    /// One fight in small: atOnce objects in use together, all freed, then the spell closed. The
    /// demand it leaves behind is atOnce.
    /// </summary>
    private static void Spell(Pool<Token> pool, Func<int, List<Token>> take, int atOnce)
    {
        take(atOnce).ForEach(token => token.Free());
        Runtime.System<Pools>().GiveBackUnneeded();
    }

    [Fact]
    public void A_crowded_moment_keeps_its_objects_for_a_few_fights_and_then_gives_them_back()
    {
        Spell(pool, TakeMany, atOnce: 12);
        Assert.Equal(12, pool.All.Count);

        // Starts at 1 because the crowded spell already fills one place in the memory. With a
        // memory of four, three spells of 3 still leave the 12 remembered; the fourth pushes it
        // out and the pool falls to 3.
        for (var spell = 1; spell < Pools.SpellsRemembered; spell++)
        {
            Spell(pool, TakeMany, atOnce: 3);
            Assert.Equal(12, pool.All.Count);
        }
        Spell(pool, TakeMany, atOnce: 3);

        Assert.Equal(3, pool.All.Count);
        Assert.Equal(3, head.Children.Count);
        // The pool makes more again as soon as more are wanted.
        Assert.Equal(5, TakeMany(5).Distinct().Count());
    }

    [Fact]
    public void Objects_made_ahead_are_handed_out_before_any_is_made_and_those_a_fight_left_unused_are_given_back()
    {
        pool.MakeAhead(10);
        var ahead = pool.All.ToList();
        Assert.Equal(10, ahead.Count);
        // The number is a total to reach, not an addition: ten exist already, so asking for four
        // makes none.
        pool.MakeAhead(4);
        Assert.Equal(10, pool.All.Count);

        var taken = TakeMany(6);
        Assert.Equal(ahead.Take(6), taken);
        // Each made ahead says when it leaves use, as one made when asked for does.
        taken[1].Free();
        // The freed token comes before the four that were never used, so the earliest free one in
        // the list is handed out.
        Assert.Same(taken[1], pool.Take());
        Assert.Equal(10, pool.All.Count);

        // Six were needed at once. The four never handed out go after this single spell, without
        // waiting for the memory to run out.
        taken.ForEach(token => token.Free());
        Runtime.System<Pools>().GiveBackUnneeded();
        Assert.Equal(ahead.Take(6), pool.All);
    }

    [Fact]
    public void A_pool_of_the_field_s_figures_gives_back_only_what_it_made_ahead_and_never_handed_out()
    {
        // Without givesBack, an object that has been handed out once is kept for good, however low
        // later demand is.
        var figures = new Pool<Token>(head, () => new Token());
        figures.MakeAhead(8);
        var ahead = figures.All.ToList();
        var taken = Enumerable.Range(0, 5).Select(_ => figures.Take().Use()).ToList();
        // The third is in use still, and one handed out and freed stays, as it was left.
        foreach (var free in new[] { 0, 1, 3, 4 })
            taken[free].Free();
        // One round more than the pools remember, so the demand for five is forgotten and can't be
        // what keeps those tokens.
        for (var spell = 0; spell <= Pools.SpellsRemembered; spell++)
            Runtime.System<Pools>().GiveBackUnneeded();

        Assert.Equal(ahead.Take(5), figures.All);
        Assert.True(ahead.Skip(5).All(token => !token.Exists()));
        Assert.Same(taken[0], figures.Take());
    }

    [Fact]
    public void Objects_destroyed_go_and_the_rest_keep_their_order_and_what_they_say_when_freed()
    {
        var tokens = TakeMany(6);
        tokens[1].Node.Destroy();
        foreach (var free in new[] { 0, 3, 4, 5 })
            tokens[free].Free();
        for (var spell = 0; spell <= Pools.SpellsRemembered; spell++)
            Runtime.System<Pools>().GiveBackUnneeded();

        // Five were needed at once, the destroyed one among them; once that spell is forgotten, the free ones at the
        // end go, but not the free one before one in use.
        Assert.Equal([tokens[0], tokens[2]], pool.All);
        // The first free token is reused. The next Take finds tokens[2] still busy, so it makes a
        // fresh one, which joins the end of the list.
        Assert.Same(tokens[0], pool.Take().Use());
        var fresh = pool.Take().Use();
        // This token has moved from third to second place since it was made; freeing it must still
        // lead the pool to it at its new place.
        tokens[2].Free();
        Assert.Same(tokens[2], pool.Take());
        Assert.Equal([tokens[0], tokens[2], fresh], pool.All);
    }

    [Fact]
    public void Every_object_in_use_lies_within_those_that_may_be_in_use_and_those_made_ahead_are_not_among_them()
    {
        // MayBeInUse is an upper bound and not a count: objects below it may be free, but none at
        // or past it may be in use.
        void AllInUseWithin()
        {
            for (var i = pool.MayBeInUse; i < pool.All.Count; i++)
                Assert.False(((IPooled)pool.All[i]).InUse, $"{i} of {pool.All.Count} is in use past {pool.MayBeInUse}");
        }
        pool.MakeAhead(20);
        Assert.Equal(0, pool.MayBeInUse);

        var taken = TakeMany(8);
        Assert.Equal(8, pool.MayBeInUse);
        taken[2].Free();
        taken[5].Free();
        // Fills one of the two gaps just freed, so the bound stays at 8 and does not grow to 9.
        TakeMany(1);
        AllInUseWithin();
        Assert.Equal(8, pool.MayBeInUse);

        // Objects destroyed with what they showed on leave the list; those in use move nearer its start.
        taken[0].Node.Destroy();
        taken[1].Node.Destroy();
        Runtime.System<Pools>().GiveBackUnneeded();
        AllInUseWithin();
        // Five tokens are still in use here: eight taken, two freed, one taken again, two
        // destroyed. Six more make eleven, so the bound has to rise again from wherever the trim
        // left it.
        TakeMany(6);
        AllInUseWithin();
    }

    [Fact]
    public void Objects_made_ahead_stand_among_their_siblings_in_the_order_in_which_they_are_first_used()
    {
        // Two pools under one head, as the effects' are, taken from and freed in turns; each token is named by the
        // moment of its first use.
        List<int> Order(int madeAhead)
        {
            var shared = ParticleManager.Inst.Node.AddChild(new Node("Shared"));
            Pool<Token>[] pools = [new(shared, () => new Token()), new(shared, () => new Token())];
            foreach (var each in pools)
                each.MakeAhead(madeAhead, inPlaceOfMadeAtNeed: true);
            var firstUse = new Dictionary<Token, int>();
            var inUse = new List<Token>();
            // The fixed seed gives every call the same run of takes and frees, so only madeAhead
            // can make the results differ.
            var random = new Random(7);
            for (var step = 0; step < 60; step++)
            {
                if (inUse.Count > 0 && random.Next(3) == 0)
                {
                    var freed = inUse[random.Next(inUse.Count)];
                    freed.Free();
                    inUse.Remove(freed);
                    continue;
                }
                var token = pools[random.Next(2)].Take().Use();
                // TryAdd keeps the first number when a token is reused; later uses must not change
                // its place in the order.
                firstUse.TryAdd(token, firstUse.Count);
                inUse.Add(token);
            }
            // Reads the siblings in their order under the head. Tokens made ahead but never taken
            // have no first use and are left out.
            var order = shared
                .Children.Select(node => node.Get<Token>()!)
                .Where(firstUse.ContainsKey)
                .Select(token => firstUse[token])
                .ToList();
            shared.Destroy();
            return order;
        }

        var madeAtNeed = Order(madeAhead: 0);
        // The baseline: with nothing made ahead, each token is created at its first use, so the
        // siblings must read 0, 1, 2 and so on.
        Assert.Equal(Enumerable.Range(0, madeAtNeed.Count), madeAtNeed);
        // Fewer made ahead than used, and more.
        Assert.Equal(madeAtNeed, Order(madeAhead: 4));
        Assert.Equal(madeAtNeed, Order(madeAhead: 40));
    }
}
