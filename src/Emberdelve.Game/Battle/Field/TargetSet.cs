namespace Emberdelve.Game.World;

/// <summary>The units of one side, kept in a tree for finding the nearest.</summary>
public sealed class TargetSet
{
    private readonly List<LivingEntity> units = [];
    private readonly KdTree<LivingEntity> tree = new(unit => unit.GetMyPos());

    public IReadOnlyList<LivingEntity> Units => units;

    public void Add(LivingEntity unit)
    {
        if (units.Contains(unit))
            return;
        units.Add(unit);
        tree.Add(unit);
    }

    /// <summary>Removing is what rebuilds the tree; until then a unit that moves keeps its place in it.</summary>
    public void Remove(LivingEntity unit)
    {
        if (!units.Remove(unit))
            return;
        tree.Clear();
        foreach (var remaining in units)
            tree.Add(remaining);
    }

    public void Clear()
    {
        units.Clear();
        tree.Clear();
    }

    public LivingEntity? FindClosest(Vector2 point) => tree.FindClosest(point);
}
