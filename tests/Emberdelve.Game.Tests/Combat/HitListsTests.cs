namespace Emberdelve.Game.Tests;

public sealed class HitListsTests : IDisposable
{
    private const float Reach = 3;
    private static readonly LayerMask Foes = UnitManager.heroAttackLayers;
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_blow_gathers_its_targets_into_a_list_of_its_own_and_once_warm_allocates_nothing()
    {
        arena.Surround(8, radius: 1.5f);
        var (hits, centre) = (FightManager.Inst.Hits, arena.Hero.GetMyPos());
        var expected = IAttackHelper.ToLivingEntity(IAttackHelper.OverlapEnemies(centre, Reach, Foes));
        Assert.Equal(8, expected.Length);

        // A blow that a kill sets off while the first still holds its targets.
        var (outer, inner) = (hits.Around(centre, Reach, Foes), hits.Around(centre, Reach / 4, Foes));
        Assert.NotSame(outer, inner);
        Assert.Equal(expected, outer);
        Assert.Empty(inner);
        hits.GiveBack(inner);
        hits.GiveBack(outer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = hits.Around(centre, Reach, Foes);
        var count = again.Count;
        hits.GiveBack(again);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(8, count);
    }
}
