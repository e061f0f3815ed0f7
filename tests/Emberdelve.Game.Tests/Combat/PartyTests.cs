/*
 * Plays the hero, its knights, a ladder opponent and rocks through short fights and checks speed,
 * health, potions, revival and mining. xUnit builds a new instance of the class for each case, so
 * each one gets a fresh Arena and disposes it afterwards. A test sets stats or places units first,
 * lets the party act through arena.PartyActs where it needs blows, then moves time on with Play,
 * PlayUntil or CountBlows before it reads the outcome. Nothing happens in the fight between those
 * calls.
 */
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Tests.Combat;

public sealed class PartyTests : IDisposable
{
    private readonly Arena arena = new();

    /// <summary>
    /// Built from the enum itself, so a class added later is tested with no change here.
    /// </summary>
    public static TheoryData<ClassType> Classes => new(Enum.GetValues<ClassType>());

    private HeroObject Hero => arena.Hero;

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The upper bound is speed / 10: a speed of 400 gives at most 40 blows in ten seconds, four a
    /// second. The lower bound allows a tenth to be lost at 100 and 400, and three tenths at 2000.
    /// </summary>
    [Theory]
    [InlineData(100, 9, 10)]
    [InlineData(400, 36, 40)]
    [InlineData(2000, 140, 200)]
    public void The_attack_speed_sets_how_many_blows_land_in_ten_seconds(float speed, int least, int most)
    {
        var dummy = arena.Dummy(new(1, 0));
        Hero.UnitStats.UpdateFinalStats(ASPD, speed);
        Hero.heroBody.UpdateASPD();
        arena.PartyActs = true;

        Assert.InRange(arena.CountBlows(dummy, seconds: 10), least, most);
    }

    [Fact]
    public void A_figure_s_box_is_its_body_whatever_its_hands_hold()
    {
        arena.Game.Play(seconds: 0.1f);
        var body = Hero.GetFigureBox();

        // Eightfold hands would swell the box if they counted. The torso scaled afterwards is the
        // counter-check: without it, a box that never changed at all would pass too.
        foreach (var hand in (string[])["MainHand", "SubHand"])
            Hero.Node.Find(hand)!.Scale = new(8);
        Assert.Equal(body, Hero.GetFigureBox());

        Hero.Node.Find("Torso")!.Scale = new(2);
        Assert.NotEqual(body, Hero.GetFigureBox());
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void A_knight_closes_in_attacks_and_casts_and_takes_its_guards_along_when_it_leaves(ClassType knightClass)
    {
        var knight = arena.Enlist(knightClass);
        var dummy = arena.Dummy(new(7, 0));
        // With the hero dead, a drop in the dummy's health can only come from the knight's side,
        // and the knight has to cross the seven units to cause it.
        Hero.SetDie(Bearing.None);
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
        arena.PartyActs = true;

        arena.Game.PlayUntil(() => dummy.HPCurrent < Arena.Endless);
        arena.Game.PlayUntil(knight.AniSkilling);
        // The knight is removed in the middle of a skill, when it may still have objects on loan;
        // the wait below ends only once all of them are back.
        UnitManager.Inst.RemoveKnight(knight.knightCard);

        arena.Game.PlayUntil(() => !arena.Borrowed.Any());
        // The hero is dead and the knight removed, so a guard left behind would be the one thing
        // the dummy could still find.
        Assert.Null(dummy.GetClosestUnit());
    }

    [Fact]
    public void A_knights_level_unlocks_its_skills() =>
        Assert.Equal(2, arena.Enlist(default, level: 4).equipedSkills.Count);

    /// <summary>
    /// A percentage of 1 doubles the value. The maximum is raised to ten times the old health so
    /// that it can't cap the heal, and all but one point is taken away. The heal then adds twice
    /// the old health, which gives 2 * health + 1.
    /// </summary>
    [Fact]
    public void The_heros_health_and_defence_include_their_percentages()
    {
        var (health, defence) = (Hero.HPStart, Hero.GetLastDef());
        Hero.UnitStats.UpdateFinalStats(HP_PER, 1f);
        Hero.UnitStats.UpdateFinalStats(DEF_PER, 1f);
        Hero.UpdateHp(10 * health);
        Hero.SetHp(add: false, 10 * health - 1);

        Hero.TakeHeal(new HealEntity(Hero, skillPower: 1, apPower: 1));

        Assert.Equal((2 * health + 1, 2 * defence), (Hero.HPCurrent, Hero.GetLastDef()));
    }

    /// <summary>
    /// The missing health is carried over to the new maximum. With 600 of 1000 left, 400 are
    /// missing, and 500 - 400 leaves 100. With 100 left, 900 are missing, which would give -400, so
    /// the unit is held at 1 and stays alive.
    /// </summary>
    [Theory]
    [InlineData(600, 100)]
    [InlineData(100, 1)]
    public void A_lower_maximum_keeps_the_missing_health_but_leaves_a_living_unit_alive(long left, long after)
    {
        Hero.UpdateHp(1000);
        Hero.SetHp(add: false, 1000 - left);

        Hero.SetStartHP(500);

        Assert.Equal((after, 500L, true), (Hero.HPCurrent, Hero.HPStart, Hero.isAlive));
    }

    [Fact]
    public void A_vitality_potion_quickens_the_hero_and_a_knight_that_joins_later_by_its_points()
    {
        // This knight only serves to read the speed without a potion. It is removed again so that
        // the one enlisted after the potion really joins later.
        var (hero, knight) = (Hero.GetCurrentASPD(), arena.Enlist(default));
        var sober = knight.GetCurrentASPD();
        UnitManager.Inst.RemoveKnight(knight.knightCard);

        PotionManager.Inst.UsePotion(new PotionProcessing(PotionType.VITALITY_1));

        Assert.Equal((hero + 20, sober + 20), (Hero.GetCurrentASPD(), arena.Enlist(default).GetCurrentASPD()));
        // The potion's 20 points on a stat five below the limit would pass it, so the reading has
        // to stop at MAX_ASPD.
        Hero.UnitStats.UpdateFinalStats(ASPD, Enums.MAX_ASPD - 5);
        Assert.Equal(Enums.MAX_ASPD, Hero.GetCurrentASPD());
    }

    [Fact]
    public void A_speed_potion_adds_its_points_to_the_heros_move_speed()
    {
        var walking = Hero.GetMoveSpeed();

        PotionManager.Inst.UsePotion(new PotionProcessing(PotionType.SPEED_2));

        Assert.Equal(walking + 1.2f, Hero.GetMoveSpeed(), 0.0001f);
    }

    [Fact]
    public void A_revived_party_stands_up_whole_and_untinted()
    {
        PartyUnit[] party = [Hero, arena.Enlist(default)];
        var dummy = arena.Dummy(new(5, 0));
        // FIXED damage as large as Arena.Endless kills each member in one blow, whatever its
        // health.
        foreach (var unit in party)
            unit.TakeDamage(new DotDamageEntity(dummy, DamagedType.FIXED, Arena.Endless));
        arena.Game.Play(0.9f);
        Assert.False(UnitManager.Inst.HasAliveHeros());
        Assert.Null(dummy.GetClosestUnit());

        UnitManager.Inst.DoResurecction();
        // One frame is all the party gets: health, idle animation, tint and collider must be back
        // by then, not after some recovery time.
        arena.Game.Frame();

        // Before the revival the dummy found nobody; now it must find a target again, so the units
        // have to be back in the search as well as healed.
        Assert.NotNull(dummy.GetClosestUnit());
        Assert.All(
            party,
            unit =>
                Assert.Equal(
                    (unit.HPStart, Enums.ANI_IDLE, 0f, true),
                    (
                        unit.HPCurrent,
                        unit.heroBody.ani.State,
                        unit.GetBodyRenderer().Material.HitEffectBlend,
                        unit.myCollider.Enabled
                    )
                )
        );
    }

    [Fact]
    public void The_hero_steps_through_a_wall_that_keeps_it_from_its_target()
    {
        // The wall is 30 long across the straight way to the dummy, which stands beyond it.
        // PlayUntil returns only when the dummy is hurt, so a hero stuck at the wall fails the
        // test.
        Scenes
            .Root.AddChild("Wall", Hero.GetMyPos() + new Vector2(3, 0))
            .Add(new Collider(Shape.Box(new(1, 30)), Layers.Wall));
        var dummy = arena.Dummy(new(7, 0));
        arena.PartyActs = true;

        arena.Game.PlayUntil(() => dummy.HPCurrent < Arena.Endless);
    }

    [Fact]
    public void The_ladder_opponent_attacks_from_any_distance_at_its_attack_speed()
    {
        // Enough health to outlast ten seconds of blows, since a dead hero would cut the count
        // short.
        Hero.UpdateHp(Arena.Endless);
        var opponent = FightStageManager.Inst.GetLadderHero();
        var place = Hero.GetMyPos() + new Vector2(8, 0);
        opponent.InitializeHero(new LadderHeroCard(LadderTier.IRON), place);

        var expected = opponent.GetCurrentASPD() / 10;
        Assert.InRange(arena.CountBlows(Hero, seconds: 10), 0.75f * expected, expected);
        // The opponent still stands where it was placed, eight units away, so the blows were
        // struck without closing in.
        Assert.Equal((place, 1), (opponent.GetMyPos(), opponent.GetLevel()));
    }

    [Fact]
    public void The_hero_mines_a_rock_and_the_rock_is_used_again()
    {
        var rock = UnitManager.Inst.GetRockObject();
        // Read before the mining, because the check below is on the gain and not on a fixed
        // amount.
        var experience = DataManager.Inst.userStats.GuildEXP;
        rock.InitializeRock(MineralType.STONE, TownConcept.TYPE_1, statLevel: 1, hp: 50, def: 5, new Cell(3, 2));
        Assert.Equal((rock.GetMyPos(), 5), (rock.GetBodyPos(), rock.GetLastDef()));
        arena.PartyActs = true;

        arena.Game.PlayUntil(() => !rock.isAlive);

        Assert.True(DataManager.Inst.userStats.GuildEXP > experience);
        // A dead rock counts as free, so the next request must return this same object and not a
        // new one.
        Assert.Same(rock, UnitManager.Inst.GetRockObject());
    }

    [Fact]
    public void The_boss_rock_passes_one_threshold_for_each_change_and_mends_itself()
    {
        var rock = FightStageManager.Inst.GetBossRockObject();
        rock.InitializeStats(1_000_000, Hero.GetMyPos() + new Vector2(5, 0));

        // Half the health goes in one change, yet one threshold is counted. The second is counted
        // during the next second without further damage, while the rock regains between 1 and
        // 10,000 points.
        rock.SetHp(add: false, 500_000);
        Assert.Equal(1, rock.invideTriggered);

        arena.Game.Play(1);
        Assert.Equal(2, rock.invideTriggered);
        Assert.InRange(rock.HPCurrent, 500_001, 510_000);
    }
}
