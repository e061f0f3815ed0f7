/*
 * Casts skills in an arena and checks whom they hurt or heal, that the caster is free afterwards
 * and that nothing stays borrowed. Two theories run over chosen skills and one over every
 * SkillIndex, so a new skill is tested as soon as it is in the enum. Dummies start with
 * Arena.Endless health, which lets Hurt find those struck by any loss at all. Each test makes its
 * own arena, and waiting for arena.Borrowed to empty is the common check for leaks.
 */
using static Emberdelve.Game.SkillIndex;

namespace Emberdelve.Game.Tests.Combat;

public sealed class SkillTests
{
    public static TheoryData<SkillIndex> Skills => new(Enum.GetValues<SkillIndex>());

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_takes_effect_frees_its_caster_and_returns_what_it_borrowed(SkillIndex skill)
    {
        using var arena = new Arena();
        var (hero, dummies) = (arena.Hero, arena.Surround(12, radius: 1.5f));
        // Leaves the hero one point of health, so that any healing shows as more than 1. The
        // caster, which may be another unit, is brought down the same way below.
        hero.SetHp(add: false, hero.HPStart - 1);

        var caster = arena.Cast(skill);
        caster.SetHp(add: false, caster.HPCurrent - 1);
        arena.Game.Play(4);

        // Only _33_HEAL_COUNTING may hurt nobody. _37_PARTY_HEALING has to pass both checks, as it
        // heals and also does damage.
        Assert.Equal(skill != _33_HEAL_COUNTING, Hurt(dummies).Length > 0);
        Assert.Equal(skill is _33_HEAL_COUNTING or _37_PARTY_HEALING, hero.HPCurrent > 1 || caster.HPCurrent > 1);
        Assert.True(caster.myCollider.Enabled);

        arena.PartyActs = true;
        // A normal attack after the skill proves that the caster is really released, beyond its
        // collider being on.
        arena.Game.PlayUntil(() => caster.heroBody.IsName(Enums.ANI_DEFAULTATTACK));
        // The party must stop and lose its skills first; otherwise new shots would keep the list
        // of borrowed objects from emptying.
        arena.PartyActs = false;
        arena.Disarm();
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());
    }

    [Fact]
    public void No_skill_needs_an_enemy()
    {
        using var arena = new Arena();
        // All skills share one arena with no enemy in it, so what one leaves behind would trouble
        // the next; the messages name the skill at fault.
        foreach (var skill in Enum.GetValues<SkillIndex>())
        {
            var caster = arena.Cast(skill);
            arena.Game.Play(2);
            Assert.False(caster.BodyAttakcing() || caster.IsInstAnimating(), $"{skill} holds its caster");
            Assert.True(caster.myCollider.Enabled, $"{skill} leaves the collider off");
            arena.Disarm();
        }
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());
    }

    [Theory]
    [InlineData(_18_POWER_BOMB)]
    [InlineData(_28_SLASH_STAR)]
    [InlineData(_41_HOLY_BURST)]
    public void A_skill_that_is_cut_short_does_not_leave_its_caster_untouchable(SkillIndex skill)
    {
        using var arena = new Arena();
        arena.Surround(4, radius: 1.5f);
        var caster = arena.Cast(skill);
        // Waits for the moment when the skill has switched the collider off, since an interruption
        // before or after it would prove nothing.
        arena.Game.PlayUntil(() => !caster.myCollider.Enabled);

        UnitManager.Inst.DoMakeIdleAll();

        Assert.True(caster.myCollider.Enabled);
    }

    [Theory]
    [InlineData(_30_NATURE_SMITE)]
    [InlineData(_42_DARK_CLAW)]
    [InlineData(_53_SILVER_ARROW)]
    public void Death_ends_a_timed_sequence_and_leaks_nothing(SkillIndex skill)
    {
        using var arena = new Arena();
        var dummies = arena.Surround(6, radius: 1.5f);
        var caster = arena.Cast(skill);
        arena.Game.PlayUntil(() => Hurt(dummies).Length > 0);
        // Taken just after the first damage, with the sequence still running. The total must be
        // the same at the end, so no later strike of a dead caster may land.
        var left = dummies.Sum(dummy => dummy.HPCurrent);

        caster.SetDie(Bearing.None);
        arena.Game.PlayUntil(() => !arena.Borrowed.Any());

        Assert.Equal(left, dummies.Sum(dummy => dummy.HPCurrent));
        Assert.False(caster.IsInstAnimating());
    }

    [Fact]
    public void A_narrow_strike_spares_the_flank_that_a_wide_one_hits()
    {
        using var arena = new Arena();
        var (ahead, flank, behind) = (
            arena.Dummy(new(1.2f, 0)),
            arena.Dummy(new(1.4f, 1.4f)),
            arena.Dummy(new(-1.8f, 0))
        );

        arena.Cast(_26_BLOW_ATTACK);
        arena.Game.Play(1);
        Assert.Equal([ahead], Hurt(ahead, flank, behind));

        arena.Cast(_1_POWER_STRIKE);
        arena.Game.Play(1);
        // Hurt adds up over both casts: ahead was struck by the first one, so only the flank is
        // new here. The dummy behind must be missed by both.
        Assert.Equal([ahead, flank], Hurt(ahead, flank, behind));
    }

    [Fact]
    public void Dashes_stop_short_of_a_wall()
    {
        using var arena = new Arena();
        var start = arena.Hero.GetMyPos();
        arena.Dummy(new(1, 0));
        Scenes.Root.AddChild("Wall", start + new Vector2(3, 0)).Add(new Collider(Shape.Box(new(1, 9)), Layers.Wall));

        arena.Cast(_2_VISION_SLASH);
        arena.Game.Play(1);

        // The wall is 1 wide around x = 3, so its near face lies at 2.5. The hero must pass the
        // dummy at 1 and stop between 0.1 and 0.5 before that face.
        Assert.InRange(arena.Hero.GetMyPos().X - start.X, 2, 2.4f);
    }

    [Fact]
    public void A_kept_skill_keeps_its_cool_down_and_a_new_one_starts_on_a_full_one()
    {
        using var arena = new Arena();
        arena.Equip(_1_POWER_STRIKE);
        arena.Hero.GetSkill(0).SetPercentage(0.25f);

        // Adds a second skill beside the equipped one. Rebuilding the list must carry over the
        // first one's 0.25, while the new one starts at 1.
        arena.Hero.heroCard.GetSkillInfo().OnLoadData(_2_VISION_SLASH);
        arena.Hero.UpdateSkills();

        Assert.Equal([0.25f, 1], arena.Hero.equipedSkills.Select(piece => piece.GetTimePercentage()));
    }

    /// <summary>
    /// Keeps the order of its arguments, so results can be compared with a plain list.
    /// </summary>
    private static MinionObject[] Hurt(params MinionObject[] dummies) =>
        Array.FindAll(dummies, dummy => dummy.HPCurrent < Arena.Endless);
}
