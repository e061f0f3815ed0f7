/*
 * Checks that a minion's steering drops the obstacles it has seen when the minion is pooled, and
 * finds them again when it is shown.
 */
namespace Emberdelve.Game.Tests.Combat;

public sealed class SteeringTests
{
    /// <summary>
    /// Climbs from the collider towards the root, so a collider on a child node counts as the
    /// unit's too.
    /// </summary>
    private static bool IsOn(Collider collider, MinionObject unit)
    {
        for (var node = collider.Node; node is not null; node = node.Parent)
        {
            if (node == unit.Node)
                return true;
        }
        return false;
    }

    [Fact]
    public void A_minion_put_back_in_its_pool_forgets_what_stood_near_it_and_looks_again_when_it_comes_back()
    {
        using var arena = new Arena();
        var minion = arena.Dummy(new(4, 1));
        var neighbour = arena.Dummy(new(4.6f, 1));
        var steering = minion.Node.Get<AIBehaviours>()!;
        // As a wall between the minion and the hero would have it.
        minion.SetDetection(true, arena.Hero.Node);
        Assert.Contains(steering.Obstacles, seen => IsOn(seen, neighbour));

        minion.SetDisable();
        Assert.Empty(steering.Obstacles);

        // Showing the node must be enough to search again, as SetDetection is not called a second
        // time.
        minion.Node.Show();
        Assert.Contains(steering.Obstacles, seen => IsOn(seen, neighbour));
    }
}
