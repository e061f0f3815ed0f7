namespace Emberdelve.Game.World;

/// <summary>
/// Lists of the units that one blow strikes, lent and given back, so that a blow over an area allocates nothing once
/// the fight has warmed up. A blow may kill, and a kill may set off another blow before the first gives its list back:
/// each takes a list of its own.
/// </summary>
public sealed class HitLists
{
    private readonly Stack<List<LivingEntity>> spare = [];

    // Filled and read out at once, before any blow lands.
    private readonly List<Collider> found = [];

    /// <summary>The units of the colliders within a radius of a point, in the order that physics finds them.</summary>
    public List<LivingEntity> Around(Vector2 centre, float radius, LayerMask layers)
    {
        Physics.OverlapCircle(centre, radius, layers, found);
        var units = spare.TryPop(out var kept) ? kept : [];
        foreach (var collider in found)
            if (collider.Node.Get<LivingEntity>() is { } unit)
                units.Add(unit);
        found.Clear();
        return units;
    }

    /// <summary>
    /// The units of the most crowded of six zones round a point, each as wide as the radius and half of it off the
    /// point: the zone that <see cref="IAttackHelper.FindBestMassedMob"/> picks, the earlier winning a tie.
    /// </summary>
    public List<LivingEntity> Densest(Vector2 centre, float radius, LayerMask layers)
    {
        var (best, most) = (centre, -1);
        foreach (var angle in Enums.SixAngles)
        {
            var zone = centre + IAngle.FloatToVector2Direction(angle) * radius / 2;
            Physics.OverlapCircle(zone, radius, layers, found);
            if (found.Count > most)
                (best, most) = (zone, found.Count);
        }
        return Around(best, radius, layers);
    }

    /// <summary>Takes a list back once its blow is over. Nothing may read it afterwards.</summary>
    public void GiveBack(List<LivingEntity> units)
    {
        units.Clear();
        spare.Push(units);
    }
}
