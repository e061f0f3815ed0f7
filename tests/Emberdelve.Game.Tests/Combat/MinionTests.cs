/*
 * Plays minions and bosses in a live arena and judges them by what the hero loses, by the
 * animation they are in and by what they leave borrowed. Tests that measure damage over time first
 * raise the hero's health to Arena.Endless, so that any lower figure means a blow landed and the
 * hero outlasts the fight. Time moves only through arena.Game, either for a fixed span or until a
 * condition holds, so the order of steps and waits is part of what is tested.
 */
namespace Emberdelve.Game.Tests.Combat;

public sealed class MinionTests
{
    public static TheoryData<MinionDefaultAttackType> Attacks => new(Enum.GetValues<MinionDefaultAttackType>());
    public static TheoryData<MinionSkillType> Patterns => new(Enum.GetValues<MinionSkillType>());

    [Theory]
    [MemberData(nameof(Attacks))]
    public void A_minion_walks_up_and_attacks_again_and_again(MinionDefaultAttackType attack)
    {
        using var arena = new Arena();
        arena.Hero.UpdateHp(Arena.Endless);
        var minion = arena.Spawn(new(4, 1));
        minion.eventHandler.UpdateSkills(attack);

        arena.Game.Play(5);
        var afterFirstBlows = arena.Hero.HPCurrent;
        // A second span, measured from the health left after the first, tells repeated attacks
        // from a single one.
        arena.Game.Play(4);

        // The two empty attacks must leave the hero unhurt in both spans, so the checks below
        // compare for equality rather than ask for damage.
        var isArmed = attack is not (MinionDefaultAttackType.EMPTY_1 or MinionDefaultAttackType.EMPTY_2);
        Assert.Equal(isArmed, afterFirstBlows < Arena.Endless);
        Assert.Equal(isArmed, arena.Hero.HPCurrent < afterFirstBlows);
        minion.SetDisable();
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_boss_pattern_hurts_the_party_frees_the_boss_and_returns_what_it_borrowed(MinionSkillType pattern)
    {
        using var arena = new Arena();
        arena.Hero.UpdateHp(Arena.Endless);
        var boss = arena.Dummy(new(2, 0), EnemyLevelType.BOSS);

        boss.Cast(pattern);
        Assert.True(boss.BodySkilling());
        arena.Game.PlayUntil(() => !boss.BodySkilling());
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());

        Assert.True(arena.Hero.HPCurrent < Arena.Endless);
        // The boss's own pattern must not cost it health.
        Assert.Equal(Arena.Endless, boss.HPCurrent);
        // Reaching its attack animation once enabled shows that the cast has not left the boss
        // stuck.
        boss.Enabled = true;
        arena.Game.PlayUntil(() => boss.IsName(Enums.ANI_ATTACK));
    }

    [Fact]
    public void A_boss_casts_on_its_timer_and_its_death_ends_the_cast()
    {
        using var arena = new Arena();
        arena.Hero.UpdateHp(Arena.Endless);
        var kind = Enum.GetValues<MinionIndex>()
            .First(index => MinionDataBox.Inst.GetMinionInformation(index).bossSkills.Length > 0);
        var boss = arena.Spawn(new(3, 0), EnemyLevelType.MIDDLE_BOSS, kind);
        // Six seconds pass without a cast, so the one awaited next comes from the timer and not
        // from spawning.
        arena.Game.Play(6);
        Assert.False(boss.BodySkilling());
        arena.Game.PlayUntil(boss.BodySkilling);

        boss.SetDie(Bearing.None);

        arena.Game.PlayUntil(() => !boss.IsPooling && !arena.Borrowed.Any());
    }

    [Fact]
    public void A_slain_minion_pays_experience_and_comes_back_from_the_pool_as_new()
    {
        using var arena = new Arena();
        var experience = DataManager.Inst.userStats.GuildEXP;
        var minion = arena.Spawn(new(6, 0));
        // Sixty seconds outlast the fight, so a freeze that is gone after respawning was cleared
        // by the reuse, not by running out.
        minion.DoNerf(new NerfEntity(arena.Hero, NerfType.FREEZING, level: 0, time: 60));
        arena.PartyActs = true;
        arena.Game.PlayUntil(() => !minion.IsPooling);
        // The party stops before the respawn, or its blows could lower the health compared below.
        arena.PartyActs = false;
        Assert.True(DataManager.Inst.userStats.GuildEXP > experience);

        Assert.Same(minion, arena.Spawn(new(6, 0)));
        minion.DoFadeIn();
        arena.Game.Play(0.5f);

        Assert.Equal(
            (minion.HPStart, true, false),
            (minion.HPCurrent, minion.myCollider.Enabled, minion.IsNerfing(NerfType.FREEZING))
        );
        Assert.Equal((1, 0), (minion.myRenderer.Material.Alpha, minion.myRenderer.Material.HitEffectBlend));
        Assert.True(minion.IsName(Enums.ANI_WALK));
    }

    [Fact]
    public void A_minion_keeps_clear_of_a_wall_that_it_walks_along()
    {
        using var arena = new Arena();
        var wall = Scenes
            .Root.AddChild("Wall", arena.Hero.GetMyPos() + new Vector2(6, 1))
            .Add(new Collider(Shape.Box(new(7, 1)), Layers.Wall));
        var minion = arena.Spawn(new(9, 2.6f));
        var nearest = float.MaxValue;

        arena.Game.PlayUntil(() =>
        {
            var place = minion.GetMyPos();
            // Measured before the stopping check, so the last position counts too.
            nearest = Math.Min(nearest, Vector2.Distance(place, wall.ClosestPoint(place)));
            return place.X < wall.Node.Position.X - 1;
        });

        Assert.True(nearest > 0.35f, $"It came within {nearest} of the wall.");
        // Hurting the hero proves that the minion got past the wall instead of halting beside it.
        arena.Game.PlayUntil(() => arena.Hero.HPCurrent < arena.Hero.HPStart);
    }
}
