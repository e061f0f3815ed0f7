/*
 * Checks the sums behind hits, statuses and targeting by staging small fights in an Arena. A test
 * fixes the stats that matter with Set, lets Fixed or TakeHit make a hit, and compares what
 * TakeDamage returns, which is the health lost. Where time matters, arena.Game plays frames
 * between the steps. xUnit builds the class anew for each case, so stats and stage settings made
 * on one arena's units do not carry over through its fields.
 */
using static Emberdelve.Game.UnitStatsType;
using static Emberdelve.Game.World.DamageEntityType;

namespace Emberdelve.Game.Tests.Combat;

public sealed class DamageTests : IDisposable
{
    private readonly Arena arena = new();

    /// <summary>
    /// The hero's general damage bonus would raise the expected figures, so it starts at 0; the
    /// boss test sets its own.
    /// </summary>
    public DamageTests() => Set(Hero, (LAST_DAMAGE_INCREASE, 0));

    private HeroObject Hero => arena.Hero;

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Penetration 2 against defence 90 still gives 100, not more, and a hit of 1 against a million
    /// defence keeps 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 70)]
    [InlineData(100, 0, 0, 100)]
    [InlineData(100, 100, 1, 100)]
    [InlineData(1, 1_000_000, 0, 1)]
    [InlineData(1000, 1000, 0.5f, 735)]
    [InlineData(100, 90, 2, 100)]
    public void Defence_lessens_a_hit_and_penetration_at_most_cancels_it(
        long damage,
        long defence,
        float penetration,
        long expected
    ) => Assert.Equal(expected, GameManager.GetDefDamage(damage, defence, penetration));

    // A raw roll of 880 to 1120, a critical factor of 2, and a skill factor of 3 x 1.5.
    [Theory]
    [InlineData(NORMAL, 2)]
    [InlineData(MAGIC, 2)]
    [InlineData(NORMAL_SKILL, 9)]
    [InlineData(MAGIC_SKILL, 4.5)]
    [InlineData(PURE, 4.5)]
    public void Each_kind_of_hit_takes_its_own_factors(DamageEntityType kind, double factor)
    {
        Hero.UnitStats.UpdateFinalStats(AD, 1000L);
        // A critical chance of 1 leaves the roll as the only random part. NORMAL_SKILL takes both
        // factors, 2 x 4.5 = 9, MAGIC_SKILL and PURE only the 4.5, and the two plain kinds only
        // the 2, whatever the power.
        Set(Hero, (AD_PER, 0), (CRIT_PER, 1), (CRIT_DMG, 2), (AP, 1.5f));
        using var hit = Hero.TakeHit(kind, power: 3);

        Assert.InRange(hit.GetDamage(), 880 * factor, 1120 * factor);
    }

    [Theory]
    [InlineData(NORMAL, 0)]
    [InlineData(MAGIC, 1000)]
    public void Only_physical_hits_can_miss(DamageEntityType kind, long lost)
    {
        var dummy = Unarmoured();
        // An AVOID of 1 makes the dodge certain, so the physical hit costs 0 while the magic one
        // lands whole.
        Set(dummy, (AVOID, 1));

        Assert.Equal(lost, dummy.TakeDamage(Fixed(Hero, kind, 1000)));
    }

    [Fact]
    public void The_targets_damage_reduction_counts_and_only_the_hero_has_a_bonus_against_bosses()
    {
        var (boss, knight) = (Unarmoured(EnemyLevelType.BOSS), arena.Enlist(default, level: 1));
        Set(boss, (LAST_DAMAGE_DECRESE, 0.5f));
        Set(Hero, (BOSS_DAMAGE_PER, 1), (LAST_DAMAGE_INCREASE, 0.5f));
        Set(knight, (BOSS_DAMAGE_PER, 1), (LAST_DAMAGE_INCREASE, 0.5f));

        // The attacker's bonuses add up before the reduction halves them: 1000 x (1 + 1 + 0.5) x
        // 0.5 = 1250. The knight's boss bonus is left out: 1000 x 1.5 x 0.5 = 750.
        Assert.Equal(1250, boss.TakeDamage(Fixed(Hero, MAGIC, 1000)));
        Assert.Equal(750, boss.TakeDamage(Fixed(knight, MAGIC, 1000)));
    }

    [Fact]
    public void Hits_count_only_while_the_fight_runs_and_after_a_bosss_entrance()
    {
        var boss = Unarmoured(EnemyLevelType.BOSS);
        FightManager.Inst.SetStageStats(StageStats.WATING);
        Assert.Equal(0, boss.TakeDamage(Fixed(Hero, MAGIC, 10)));

        // The fight has to run before the entrance starts, or the next 0 would prove nothing about
        // the entrance.
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
        boss.StartBossSpawning(1);
        Assert.Equal(0, boss.TakeDamage(Fixed(Hero, MAGIC, 10)));

        // Just past the entrance of one second.
        arena.Game.Play(1.1f);
        Assert.Equal(10, boss.TakeDamage(Fixed(Hero, MAGIC, 10)));
    }

    [Fact]
    public void A_figure_under_a_stream_of_hits_flashes_in_pulses_and_is_seen_between_them()
    {
        var boss = Unarmoured(EnemyLevelType.BOSS);
        var material = boss.GetBodyRenderer().Material;
        var blends = new List<float>();
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            boss.TakeDamage(Fixed(Hero, MAGIC, 1));
            arena.Game.Frame();
            // Read after the frame, so the first flash is already up in the first sample and shows
            // no rise; the count of rises below adds one for it.
            blends.Add(material.HitEffectBlend);
        }

        Assert.True(blends.Max() > 0.7f);
        // Four pulses in two seconds, and the boss's own colours show for more than half of the frames.
        Assert.Equal(4, blends.Zip(blends.Skip(1)).Count(pair => pair.Second > pair.First + 0.3f) + 1);
        Assert.InRange(blends.Count(blend => blend < 0.2f), blends.Count / 2, blends.Count);
    }

    [Fact]
    public void A_killing_blow_takes_only_what_was_left_and_the_dead_are_not_healed()
    {
        var minion = Unarmoured();
        minion.UpdateHp(100);

        // The return value is capped at the health left, 100 of the 150.
        Assert.Equal(100, minion.TakeDamage(Fixed(Hero, MAGIC, 150)));
        minion.TakeHeal(new HealEntity(Hero, 50));

        Assert.Equal((false, 0), (minion.isAlive, minion.HPCurrent));
    }

    [Fact]
    public void The_strongest_timer_of_a_status_counts_until_it_ends()
    {
        Hero.DoNerf(new NerfEntity(Hero, NerfType.FREEZING, level: 0, time: 2));
        // The stronger level has the shorter time: after 1.5 seconds it is gone and level 0 has
        // half a second left, and after 2.5 both are over.
        Hero.DoNerf(new NerfEntity(Hero, NerfType.FREEZING, level: 2, time: 1));
        Assert.Equal(2, Hero.GetBestDebuffLevel(NerfType.FREEZING));

        arena.Game.Play(1.5f);
        Assert.Equal(0, Hero.GetBestDebuffLevel(NerfType.FREEZING));
        // The best level is 0 here because a level 0 status still runs; the glow tells that apart
        // from no status.
        Assert.True(Hero.GetBodyRenderer().Material.Glow > 0);

        arena.Game.Play(1);
        Assert.False(Hero.IsNerfing(NerfType.FREEZING));
        Assert.Equal(0, Hero.GetBodyRenderer().Material.Glow);
    }

    [Fact]
    public void Running_buffs_take_turns_in_the_shine_until_it_is_switched_off()
    {
        var material = Hero.GetBodyRenderer().Material;
        foreach (var buff in Enum.GetValues<BuffType>())
            Hero.DoBuff(new BuffEntity(Hero, buff, level: 0, time: 5));
        arena.Game.Play(0.3f); // So that each look falls in the middle of a pass.
        // Six looks 0.6 seconds apart end at 3.9 seconds, inside the buffs' 5, so no buff drops
        // out of the round while it is watched.
        var colours = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                arena.Game.Play(0.6f);
                return material.ShineColor;
            })
            .ToArray();
        Assert.Equal(3, colours.Distinct().Count());
        Assert.Equal(colours[..3], colours[3..]);

        Hero.heroBody.effectSpawner.SetMaterialEnables(EffectSpawnerType.BUFF_SHINE, false);
        // This ends at 4.9 seconds with the buffs still running, so the lost shine comes from the
        // switch and not from their end.
        arena.Game.Play(1);
        Assert.Equal(0, material.ShineGlow);
    }

    [Fact]
    public void Burning_ticks_four_times_a_second_until_it_ends()
    {
        Hero.UpdateHp(100_000);
        Hero.DoNerf(new NerfEntity(Hero, NerfType.IGNITE, level: 0, time: 1.2f));
        // A quarter of a second's burn, cut to a whole number as health is. It is read while the
        // status runs.
        var tick = (long)(Hero.GetNerfAmount(NerfType.IGNITE) * 100_000 / 4);

        // In 1.2 seconds the ticks fall at 0.25, 0.5, 0.75 and 1; the next would come at 1.25, too
        // late. Playing on to 3 shows that none follows.
        arena.Game.Play(3);

        Assert.Equal(100_000 - 4 * tick, Hero.HPCurrent);
    }

    /// <summary>
    /// Sight is the full width of the cone, half to each side: facing 350 with 40 covers 330 to 10.
    /// The edge itself is outside, as 60 is for facing 0 with 120.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 330, true)]
    [InlineData(0, 120, 60, false)]
    [InlineData(350, 40, 5, true)]
    [InlineData(350, 40, 0, true)]
    [InlineData(350, 40, 15, false)]
    public void A_cone_may_lie_across_zero(float facing, float sight, float target, bool inside) =>
        Assert.Equal(inside, IAttackHelper.IsTargetInSight(facing, sight, target));

    [Fact]
    public void Of_six_zones_the_fullest_or_the_emptiest_is_found()
    {
        var middle = arena.Dummy(new(0.8f, 0));
        foreach (var x in new[] { -0.8f, 0, 0.8f })
            arena.Dummy(new(x, 2.2f));
        var zone = (bool empty) =>
            IAttackHelper.ToLivingEntity(
                IAttackHelper.FindBestMassedMob(Hero.GetMyPos(), 2, UnitManager.heroAttackLayers, empty)
            );

        Assert.Equal(4, zone(false).Length);
        // The emptiest zone found still holds somebody: the dummy at (0.8, 0) alone, which the
        // fullest counts together with the three in the row above.
        Assert.Equal([middle], zone(true));
    }

    /// <summary>
    /// Gives the hit its damage directly, without the roll and critical of TakeHit, so the target's
    /// side can be checked to the exact number.
    /// </summary>
    private static DamageEntity Fixed(LivingEntity source, DamageEntityType kind, long damage)
    {
        var hit = new DamageEntity();
        hit.Initialize(source, kind, damage);
        return hit;
    }

    /// <summary>
    /// Passes floats only; AD and DEF are set by separate calls with long values.
    /// </summary>
    private static void Set(LivingEntity unit, params (UnitStatsType Stat, float Value)[] stats)
    {
        foreach (var (stat, value) in stats)
            unit.UnitStats.UpdateFinalStats(stat, value);
    }

    /// <summary>
    /// With DEF at 0 a hit is not lessened by defence, so 1000 sent is 1000 lost unless the test
    /// sets another stat.
    /// </summary>
    private MinionObject Unarmoured(EnemyLevelType rank = EnemyLevelType.NORMAL)
    {
        var dummy = arena.Dummy(new(3, 0), rank);
        dummy.UnitStats.UpdateFinalStats(DEF, 0L);
        return dummy;
    }
}
