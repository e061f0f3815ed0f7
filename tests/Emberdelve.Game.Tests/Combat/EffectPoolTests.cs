/*
 * Checks that effects, range circles and soul orbs can be shown, end by themselves and are then
 * used again. The tests spawn them through the managers' Inst, play arena.Game until the object
 * switches itself off, and ask for another to see whether the same object comes back with nothing
 * left over from its last use. The first test compares the enums and missile templates with the
 * recipes and pictures instead.
 */
namespace Emberdelve.Game.Tests.Combat;

public sealed class EffectPoolTests : IDisposable
{
    private readonly Arena arena = new();

    private static ParticleManager Particles => ParticleManager.Inst;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Every_effect_has_a_recipe_and_every_projectile_a_picture()
    {
        // Recipes are found by enum name, so a new value in either enum needs a recipe of exactly
        // that name; Except leaves the missing names for the failure message.
        string[] effects = [.. Enum.GetNames<ParticleIndex>(), .. Enum.GetNames<DebuffParticleIndex>()];
        // Templates of size 0 need no picture.
        var drawn = MissileTemplate.ReadAll().Values.Where(template => template.Size > 0);

        Assert.Empty(effects.Except(Effects.Library.Names));
        Assert.DoesNotContain(drawn, template => !Art.Has($"missiles/{template.Index}"));
    }

    [Fact]
    public void A_rock_shows_the_effect_of_its_mineral_or_of_its_landscape()
    {
        // Mineral 20 picks its own effect and TYPE_1 plays no part; plain stone takes the number
        // of the landscape, 30.
        Particles.SpawnRockHitParticle((MineralType)20, Vector2.Zero, TownConcept.TYPE_1);
        Particles.SpawnRockDeadParticle(MineralType.STONE, Vector2.Zero, TownConcept.TYPE_30);

        Assert.Equal(
            [ParticleIndex.ROCK_MINERAL_HIT_20, ParticleIndex.STONE_DEAD_30],
            Particles.enableParticles.Select(particle => particle.myIndex)
        );
    }

    [Fact]
    public void An_effect_played_on_a_unit_goes_with_it_and_then_back_to_the_pool_untouched()
    {
        Particles.SpawnParticle(ParticleIndex.BOSS_DUST, Vector2.Zero);
        var effect = Particles.enableParticles.Single();
        effect.SetEnable(Vector2.Zero, angles: new Vector2(60, 0));
        // A tilt of 60 degrees flattens the height to its cosine, 0.5.
        Assert.Equal(0.5f, effect.Node.Scale.Y, 1e-4f);

        effect.SetEnable(arena.Hero.Node);
        arena.Hero.UpdatePosition(new(2, 1));
        arena.Game.Frame();
        Assert.Equal(arena.Hero.GetMyPos(), effect.Node.Position);

        arena.Game.PlayUntil(() => !effect.GetEnable());
        Particles.SpawnParticle(ParticleIndex.BOSS_DUST, new(5, 5));
        // The old reference is enabled again, so the pool gave back the same object; its parent
        // and scale must have lost the unit and the tilt.
        Assert.Equal((Particles.Node, Vector2.One, true), (effect.Node.Parent, effect.Node.Scale, effect.GetEnable()));
    }

    [Fact]
    public void A_range_circle_fades_and_is_used_again()
    {
        Particles.SpawnRangeCircle(arena.Hero, Vector2.Zero, Vector2.UnitX, sight: 90, radius: 2);
        var circle = Particles.Node.GetAllBelow<RangeCircle>().Single();
        arena.Game.PlayUntil(() => !circle.GetPooling(), limitSeconds: 1.5f);

        Particles.SpawnRangeCircle(null, Vector2.Zero, Vector2.UnitX, sight: 90, radius: 2);

        // The first circle is in use again, this time without an owner.
        Assert.True(circle.GetPooling());
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_soul_orb_bursts_out_is_drawn_to_its_target_and_fades_there(float distance)
    {
        var target = new Vector2(1, 2);
        var orb = UnitManager.Inst.GetSoulAnimationObject();
        orb.SetEnable(target + new Vector2(distance, 0), target);
        var closest = float.MaxValue;

        arena.Game.PlayUntil(
            () =>
            {
                // Noted on every check, since the orb's nearest point matters and not only where
                // it ends. The 0.05 case starts inside the 0.1 allowed below.
                closest = Math.Min(closest, Vector2.Distance(orb.Node.Position, target));
                return !orb.GetEnable();
            },
            limitSeconds: 10
        );

        Assert.True(closest <= 0.1f);
        Assert.Same(orb, UnitManager.Inst.GetSoulAnimationObject());
    }

    [Fact]
    public void A_soul_orb_at_its_target_stays_and_fades_in_half_a_second()
    {
        var orb = UnitManager.Inst.GetSoulAnimationObject();
        // Start and target coincide, so there is no direction to fly in, and the orb must keep its
        // exact place.
        orb.SetEnable(Vector2.One, Vector2.One);

        arena.Game.Play(0.4f);
        Assert.Equal((true, Vector2.One), (orb.GetEnable(), orb.Node.Position));
        arena.Game.Play(0.2f);
        Assert.False(orb.GetEnable());
    }

    [Fact]
    public void A_status_particle_runs_no_faster_for_being_used_again()
    {
        // A speed multiplied onto the last use's value would have grown by the third round.
        for (var use = 0; use < 3; use++)
        {
            arena.Hero.InitializeStats();
            arena.Hero.DoBuff(new BuffEntity(arena.Hero, BuffType.RAGE, level: 0, time: 5));
            arena.Game.Frames(2);
        }

        Assert.Equal(1, Particles.enableDebuffParticles.Single().Node.Get<ParticleEffect>()!.Speed);
    }
}
