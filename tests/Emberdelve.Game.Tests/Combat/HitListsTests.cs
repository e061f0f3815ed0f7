using System.Runtime.InteropServices;

namespace Emberdelve.Game.Tests.Combat;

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

    [Fact]
    public void A_second_area_blow_in_a_burst_allocates_nothing_for_its_targets_hits_or_numbers()
    {
        var dummies = arena.Surround(8, radius: 1.5f);
        var centre = arena.Hero.GetMyPos();
        // Two blows at once leave numbers and their rows enough for the pair that follows once they have faded.
        Blow();
        Blow();
        arena.Game.Play(3);
        // The first blow of the pair flashes its targets, which the second finds still flashing.
        Blow();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Blow();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Both blows of the pair show a number over every target.
        Assert.Equal(2 * dummies.Length, ShownNumbers());

        void Blow()
        {
            var hits = FightManager.Inst.Hits;
            var struck = hits.Around(centre, Reach, Foes);
            using var hit = arena.Hero.TakeHit(DamageEntityType.MAGIC_SKILL, power: 1);
            IAttackHelper.DoDamageProgress(CollectionsMarshal.AsSpan(struck), hit, arena.Hero.teamType);
            hits.GiveBack(struck);
        }
    }

    [Fact]
    public void A_blow_that_lands_and_a_step_towards_a_foe_allocate_nothing_once_warm()
    {
        var foe = arena.Dummy(Vector2.UnitX * 1.5f);
        for (var i = 0; i < 4; i++)
        {
            arena.Hero.StepInTo(foe);
            arena.Hero.OnBlowLanded(foe);
        }
        arena.Game.Play(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Hero.StepInTo(foe);
        arena.Hero.OnBlowLanded(foe);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_hurt_edge_flashed_again_fades_as_a_first_flash_does_and_once_warm_allocates_nothing()
    {
        var edge = FightUIManager.Inst.takeDamageImage;
        var image = edge.Node.Descendants().OfType<Image>().Single();
        arena.Game.Play(0.5f);
        var first = Fade();
        Assert.True(first[0] is > 0 and < 1, $"the flash begins at {first[0]}");
        Assert.Equal(0, first[^1]);
        Assert.Equal(first.OrderDescending(), first);

        // Hurt again in mid-fade, and again once faded, the edge flashes from the start.
        edge.DoFlash();
        arena.Game.Play(0.05f);
        Assert.Equal(first, Fade());
        var before = GC.GetAllocatedBytesForCurrentThread();
        edge.DoFlash();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(first, Fade());

        // Hidden between fights, which stops its fade for good, it flashes alike when next hurt.
        edge.SetDisable();
        Assert.Equal(0, image.Alpha);
        Assert.Equal(first, Fade());

        List<float> Fade()
        {
            edge.DoFlash();
            var alphas = new List<float>();
            for (var frame = 0; frame < 16; frame++)
            {
                arena.Game.Frame();
                alphas.Add(image.Alpha);
            }
            return alphas;
        }
    }

    private static int ShownNumbers() => FightTextManager.Inst.Node.GetAllBelow<DamageText>().Count(text => text.InUse);
}
