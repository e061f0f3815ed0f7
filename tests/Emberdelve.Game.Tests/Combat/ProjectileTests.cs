/*
 * Fires projectiles through MissileManager and checks their hits, their reuse and the damage
 * records they carry. A test takes a DamageEntity with TakeHit, hands it to one or more shots and
 * disposes its own hold, often before anything has flown; the shots keep the record in use until
 * they end. Time moves only through the arena, and arena.Borrowed shows whether everything lent
 * out has come back.
 */
using static Emberdelve.Game.World.DamageEntityType;

namespace Emberdelve.Game.Tests.Combat;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// The angle in degrees that belongs to Vector2.UnitX, the direction Shoot fires in.
    /// </summary>
    private const float Right = 270;

    private readonly Arena arena = new();

    private static MissileManager Missiles => MissileManager.Inst;
    private HeroObject Hero => arena.Hero;

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(MissileIndex.ARROW, 1)]
    [InlineData(MissileIndex.SILVER_ARROW, 3)]
    public void A_shot_ends_at_its_first_hit_or_passes_through(MissileIndex shot, int hits)
    {
        // All three stand in one line within the shot's reach of 5, so the number hurt tells
        // whether it stopped at the first or flew on.
        MinionObject[] row = [arena.Dummy(new(1, 0)), arena.Dummy(new(2, 0)), arena.Dummy(new(3, 0))];
        // The record is let go before the shot has moved, so the damage two seconds later relies
        // on the hold the shot itself has.
        using (var hit = Hero.TakeHit(MAGIC))
            Shoot(shot, hit, distance: 5);

        arena.Game.Play(2);

        Assert.Equal(hits, row.Count(dummy => dummy.HPCurrent < Arena.Endless));
    }

    [Fact]
    public void A_volleys_record_stays_out_of_the_pool_until_its_last_bolt_ends()
    {
        var hit = Hero.TakeHit(NORMAL_SKILL, power: 1);
        // The same record goes to both bolts. Their reaches of 1 and 9 make them end at different
        // moments, which leaves a time with just one in flight.
        var (first, last) = (Shoot(MissileIndex.ARROW, hit, distance: 1), Shoot(MissileIndex.ARROW, hit, distance: 9));
        hit.Dispose();

        arena.Game.PlayUntil(() => !first.isEnable);
        // Asks for the record's release while the last bolt still flies. It must be refused, and
        // the record must then go by itself when that bolt ends.
        hit.SetPooling(false);
        Assert.True(hit.IsPooling);

        arena.Game.PlayUntil(() => !last.isEnable);
        Assert.False(hit.IsPooling);
    }

    /// <summary>
    /// With a range of 0 and the dummy's place as the one target, every piece comes down on the
    /// dummy, so blows and pieces are the same number. Four seconds leave time beyond the volley's
    /// duration of 2.
    /// </summary>
    [Fact]
    public void A_volley_drops_as_many_pieces_as_it_counts()
    {
        var dummy = arena.Dummy(new(4, 0));
        using (var hit = Hero.TakeHit(MAGIC))
            Missiles.SpawnMissileMetero(
                MissileIndex.METEOR,
                hit,
                dummy.GetMyPos(),
                duration: 2,
                range: 0,
                meteorCount: 4,
                [dummy.GetMyPos()],
                burstRange: 1
            );

        Assert.Equal(4, arena.CountBlows(dummy, seconds: 4));
    }

    [Fact]
    public void A_reused_projectile_serves_its_new_owner()
    {
        var minion = arena.Dummy(new(0, 5));
        using var mine = Hero.TakeHit(NORMAL);
        using var theirs = minion.TakeHit(NORMAL);
        var arrow = Shoot(MissileIndex.ARROW, mine, distance: 1);
        // Puts the arrow back in the pool, so that the next shot of the same index gets the very
        // same object.
        Missiles.ClearAllMissiles();

        Assert.Same(arrow, Shoot(MissileIndex.ARROW, theirs, distance: 1));
        // The owner decides whom the arrow seeks. Fired by the minion it must look for the hero; a
        // target side left from its first use would show here.
        Assert.Equal<LivingEntity?>([minion, Hero], [arrow.GetParentObject(), arrow.GetClosestUnit()]);
    }

    [Fact]
    public void A_bolt_comes_back_from_the_seam_of_two_walls_and_ignores_a_collider_without_a_unit()
    {
        var start = Hero.GetMyPos();
        // The two walls meet at the height of the bolt's path, so it strikes both at once; turned
        // round by each in the same moment, it would fly on forwards. The block at 1.5 is on the
        // enemy layer without a unit, and the bolt has to get past it first.
        foreach (
            var (offset, layer) in ((Vector2, int)[])
                [(new(3, 0.5f), Layers.Wall), (new(3, -0.5f), Layers.Wall), (new(1.5f, 0), Layers.Enemy)]
        )
            Scenes.Root.AddChild("Block", start + offset).Add(new Collider(Shape.Box(Vector2.One), layer));
        using var hit = Hero.TakeHit(MAGIC);
        var bolt = Missiles.SpawnMissileTimer(MissileIndex.FIRE_BOLT, hit, start, Right, duration: 5);

        arena.Game.Play(1);

        Assert.True(bolt.GetMyPos().X < start.X);
    }

    [Fact]
    public void Guards_and_souls_outlast_a_cleared_field_and_refreshing_them_leaks_nothing()
    {
        arena.Equip(SkillIndex._10_FROZEN_GUARD, SkillIndex._7_VOID_SOUL);
        var standing = Missiles.enableMissiles.Count();

        // Repeated so that a leak adds up: one object lost or doubled per round would put the
        // count off by three.
        for (var round = 0; round < 3; round++)
        {
            Missiles.ClearAllMissiles();
            Missiles.UpgradeCallback();
            Hero.InitializeStats();
        }

        Assert.Equal(standing, Missiles.enableMissiles.Count());
        // One damage record for each of the two skills, even after three refreshes.
        Assert.Equal(2, FightManager.Inst.enableDamageEntity.Count());
        Assert.All(Missiles.enableMissiles, missile => Assert.True(missile.GetDamageEntity().IsPooling));
    }

    [Theory]
    [InlineData(MissileKind.Mine)]
    [InlineData(MissileKind.Targeting)]
    [InlineData(MissileKind.TargetVector)]
    public void A_kind_that_no_template_uses_still_reaches_its_target(MissileKind kind)
    {
        var dummy = arena.Dummy(new(3, 2));
        // Built straight from a template and put in the scene, as the manager would have no
        // template of this kind to spawn from.
        var missile = Scenes.Root.AddOnChild(new MissileTemplate { Index = MissileIndex.STAR, Kind = kind }.Create());
        using (var hit = Hero.TakeHit(MAGIC))
        {
            // A mine is armed with a place to lie at, while the other kinds are given the unit
            // itself to aim for.
            if (kind == MissileKind.Mine)
                missile.SetEnableMine(hit, Hero.GetMyPos(), dummy.GetMyPos());
            else
                missile.SetEnable(hit, Hero.GetMyPos(), dummy);
        }

        arena.Game.PlayUntil(() => !missile.isEnable);

        Assert.True(dummy.HPCurrent < Arena.Endless);
        Assert.Empty(arena.Borrowed);
    }

    /// <summary>
    /// The names pick the branches of the switch below. "face" has no branch of its own and takes
    /// the default, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> Armings => new("angle", "direction", "angle and area", "count", "face");

    [Theory]
    [MemberData(nameof(Armings))]
    public void Each_way_of_arming_a_shot_sends_it_on_and_brings_it_back(string arming)
    {
        var dummy = arena.Dummy(new(2, 0));
        var from = Hero.GetMyPos();
        using (var hit = Hero.TakeHit(MAGIC))
            _ = arming switch
            {
                "angle" => Missiles.SpawnMissile(MissileIndex.ARROW, hit, from, Right),
                "direction" => Missiles.SpawnMissile(MissileIndex.ARROW, hit, from, Vector2.UnitX),
                "angle and area" => Missiles.SpawnMissile(MissileIndex.ARROW, hit, from, Right, 1f, 1f),
                "count" => Missiles.SpawnMissile(MissileIndex.POISON_NOVA, hit, dummy.GetMyPos(), 1f, 3),
                _ => Missiles.SpawnMissile(MissileIndex.SPIKE, hit, from, Art.Get("missiles/STAR"), Right, 3f, 6),
            };

        // Ends only when shot, record and anything else on loan are back, so an overload that
        // never ends its shot fails here.
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());

        Assert.True(dummy.HPCurrent < Arena.Endless);
    }

    /// <summary>
    /// Fires from the hero along the x axis. Distance is set after the spawn but before time moves
    /// on, so it holds for the whole flight.
    /// </summary>
    private MissileObject Shoot(MissileIndex index, DamageEntity hit, float distance)
    {
        var shot = Missiles.SpawnMissile(index, hit, Hero.GetMyPos(), Vector2.UnitX, Right);
        shot.Distance = distance;
        return shot;
    }
}
