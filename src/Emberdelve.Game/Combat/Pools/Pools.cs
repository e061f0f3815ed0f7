namespace Emberdelve.Game.World;

/// <summary>The game's pools, which give back what they no longer need once a fight is over.</summary>
public sealed class Pools : RuntimeSystem
{
    /// <summary>
    /// A pool keeps as many objects as were in use at once in any of this many spells between fights: a town round
    /// and a stage fight come and go in turn, and neither should make the other's objects again each time.
    /// </summary>
    public const int SpellsRemembered = 4;

    private readonly List<IGivesBack> all = [];

    internal void Add(IGivesBack pool) => all.Add(pool);

    /// <summary>
    /// Called while a cover hides the field, as one fight gives way to the next or to the town: every pool lets go of
    /// the objects that it holds beyond its recent need, and forgets the pools of fields that are gone.
    /// </summary>
    public void GiveBackUnneeded()
    {
        all.RemoveAll(pool => pool.IsGone);
        foreach (var pool in all)
            pool.GiveBackUnneeded();
    }
}
