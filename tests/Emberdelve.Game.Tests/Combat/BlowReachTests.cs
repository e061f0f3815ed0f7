namespace Emberdelve.Game.Tests.Combat;

public sealed class BlowReachTests
{
    [Theory]
    [InlineData(DungeonType.LIMIT_DUNGEON)]
    [InlineData(DungeonType.LADDER_DUNGEON)]
    public void In_a_dungeon_where_nobody_moves_each_melee_blow_is_drawn_stepping_into_reach(DungeonType kind)
    {
        using var arena = Arena.InFight(kind);
        List<(LivingEntity Striker, Vector2 Gap, Vector2 Real)> blows = [];
        // The party may still glide on from its walk in when the fight begins, until its own play first stops it.
        arena.PartyActs = true;
        arena.Game.Play(seconds: 0.1f);
        var standing = UnitManager
            .Inst.GetPlayerTeamUnits(TeamType.PLAYER)
            .ToDictionary(unit => unit, unit => unit.GetMyPos());
        FightStageManager.Inst.MeleeBlowLanded += (striker, target) =>
            blows.Add((striker, Gap(striker.GetFigureBox(), target.GetFigureBox()), striker.GetMyPos()));

        arena.Game.PlayUntil(() => blows.Count >= 4, limitSeconds: 10);
        arena.PartyActs = false;

        // The figures strike from beside their target, though their bodies stand across the room and never move: the
        // weapon's length across, a breath of air up or down.
        Assert.All(
            blows,
            blow =>
            {
                Assert.InRange(blow.Gap.X, 0, 0.55f + 0.05f);
                Assert.InRange(blow.Gap.Y, 0, 0.15f + 0.05f);
            }
        );
        Assert.All(
            blows.Where(blow => standing.ContainsKey(blow.Striker)),
            blow => Assert.Equal(standing[blow.Striker], blow.Real)
        );
        arena.Game.Play(seconds: 1.5f);
        Assert.All(standing.Keys, unit => Assert.Equal(Vector2.Zero, unit.GetLunge()));
    }

    [Fact]
    public void Where_nobody_moves_a_minion_steps_into_its_blow_rather_than_appear_beside_its_target_as_it_lands()
    {
        using var arena = Arena.InFight(DungeonType.LIMIT_DUNGEON);
        arena.PartyActs = true;
        HashSet<LivingEntity> striking = [];
        FightStageManager.Inst.MeleeBlowLanded += (striker, _) =>
        {
            if (striker is MinionObject)
                striking.Add(striker);
        };
        var (blows, largest) = (0, 0f);

        for (var frame = 0; frame < 60 * 10 && blows < 6; frame++)
        {
            var drawn = FightStageManager.Inst.Enemies.ToDictionary(minion => minion, minion => minion.GetDrawnPos());
            arena.Game.Frame();
            foreach (var striker in striking.Where(striker => striker.isAlive))
                largest = Math.Max(largest, Vector2.Distance(drawn[striker], striker.GetDrawnPos()));
            blows += striking.Count;
            striking.Clear();
        }

        Assert.True(blows >= 6, $"{blows} blows");
        // Its body stands across the room from its target and never moves. In the frame that its blow lands its figure
        // is already beside the one it stepped towards: it moves a step's frame, or a little more where the blow lands
        // on a neighbour of that one, never the leap across the room of 2.5 to 4 world units.
        Assert.InRange(largest, 0, 1.5f);
    }

    [Fact]
    public void In_a_limit_dungeon_s_first_seconds_every_member_walks_to_where_its_blows_land_rather_than_be_thrown_there()
    {
        using var arena = Arena.InFight(DungeonType.LIMIT_DUNGEON);
        arena.PartyActs = true;
        var blows = 0;
        FightStageManager.Inst.MeleeBlowLanded += (striker, _) => blows += striker is PartyUnit ? 1 : 0;
        Dictionary<LivingEntity, Vector2> drawn = [];
        var (largest, who) = (0f, "");

        // From the moment the fight begins, as a player first sees the party meet the boar and its minions.
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            drawn.Clear();
            foreach (var unit in UnitManager.Inst.GetPartyFigures())
                if (unit is { isAlive: true, Node.IsShown: true })
                    drawn[unit] = unit.GetDrawnPos() - unit.GetMyPos();
            arena.Game.Frame();
            foreach (var (unit, before) in drawn)
                if (
                    unit.isAlive
                    && Vector2.Distance(before, unit.GetDrawnPos() - unit.GetMyPos()) is var move
                    && move > largest
                )
                    (largest, who) = (move, $"{unit.GetType().Name} in frame {frame}");
        }

        // Their bodies stand across the room and never move. A member whose step was held up, or whose slot moved to
        // the far side of the boss a frame before its blow, was thrown 5 to 6 world units in the frame the blow landed.
        Assert.True(blows > 10, $"{blows} blows");
        Assert.True(
            largest <= MotionBound,
            $"{who} is drawn {largest:0.00} world units from where it was a frame before"
        );
    }

    [Fact]
    public void A_minion_whose_blow_landed_stays_where_it_struck_for_a_moment_while_its_target_moves_on()
    {
        using var arena = Arena.InFight(DungeonType.LIMIT_DUNGEON);
        var hero = arena.Hero;
        var minion = arena.Dummy(new(2.5f, 0));
        minion.Enabled = true;
        minion.StepInTo(hero);
        arena.Game.Play(0.2f);
        minion.OnBlowLanded(hero);
        var struck = minion.GetLunge();
        Assert.True(struck.Length() > 0.5f, $"the minion steps in only {struck}");

        // The hero walks on under the blow: the minion's slot beside it moves with it, the minion does not.
        for (var frame = 0; frame < 6; frame++)
        {
            hero.UpdatePosition(hero.GetMyPos() + new Vector2(0, 0.15f));
            arena.Game.Frame();
            Assert.Equal(struck, minion.GetLunge());
        }
        // A moment later it lets go of where it struck.
        arena.Game.Play(0.2f);
        Assert.NotEqual(struck, minion.GetLunge());
    }

    /// <summary>World units from which a figure's move in one frame reads as a jump rather than a quick step.</summary>
    private const float MotionBound = 1;

    [Fact]
    public void A_long_step_into_a_blow_is_a_dash_over_several_frames_rather_than_a_jump()
    {
        using var arena = new Arena();
        // Its way passes the hero, round whom its step bends.
        var (minion, knight) = WarriorAtDummy(arena, dummy => dummy - new Vector2(6, 0));
        arena.Game.Frame();
        var gaps = GapsOfBlows(knight, minion);
        knight.DoAttack(minion, knight.GetMyPos().DirectionTo(minion.GetMyPos()));
        var (largest, step) = (0f, knight.GetLunge());
        for (var frame = 0; frame < 120 && gaps.Count == 0; frame++)
        {
            arena.Game.Frame();
            (largest, step) = (Math.Max(largest, Vector2.Distance(step, knight.GetLunge())), knight.GetLunge());
        }

        // Across the field, at 45 world units a second at most, its bend included, and there before its blow lands.
        Assert.Single(gaps);
        Assert.InRange(gaps[0].X, 0, 0.55f + 0.05f);
        Assert.InRange(gaps[0].Y, 0, 0.15f + 0.05f);
        Assert.True(knight.GetLunge().Length() > 4, $"the step {knight.GetLunge()}");
        Assert.InRange(largest, 0, 45 * Time.FrameSeconds + 1e-3f);
    }

    [Fact]
    public void A_swing_at_one_that_falls_before_it_lands_still_meets_the_falling_figure()
    {
        using var arena = new Arena();
        var (minion, knight) = WarriorAtDummy(arena, _ => arena.Hero.GetMyPos());
        arena.Game.Frame();
        var gaps = GapsOfBlows(knight, minion);
        knight.DoAttack(minion, knight.GetMyPos().DirectionTo(minion.GetMyPos()));
        arena.Game.Frame();
        Assert.Empty(gaps);

        // Struck down by another while the knight's sword is still up: its figure falls where it stood.
        minion.SetHp(false, minion.HPCurrent);
        minion.SetDie(Bearing.None);
        arena.Game.PlayUntil(() => gaps.Count > 0, limitSeconds: 2);

        Assert.True(minion.Node.IsShown);
        Assert.InRange(gaps[0].X, 0, 0.55f + 0.05f);
        Assert.InRange(gaps[0].Y, 0, 0.15f + 0.05f);
        // Once the fallen figure is gone, the knight's figure is drawn where it stands.
        arena.Game.PlayUntil(() => !minion.Node.IsShown, limitSeconds: 5);
        arena.Game.Play(seconds: 1);
        Assert.Equal(Vector2.Zero, knight.GetLunge());
    }

    [Fact]
    public void A_striker_in_a_slot_whose_target_falls_mid_swing_stays_there_and_meets_it_without_a_jump()
    {
        using var arena = new Arena();
        // Its body near the edge of its reach, so that the slot it is drawn in lies a world unit off it.
        var (minion, knight) = WarriorAtDummy(arena, dummy => dummy - new Vector2(2, 0.5f));
        knight.automoveTarget = minion;
        arena.Game.Play(seconds: 0.5f);
        Assert.Equal(minion, knight.SlotTarget);
        var gaps = GapsOfBlows(knight, minion);
        knight.DoAttack(minion, knight.GetMyPos().DirectionTo(minion.GetMyPos()));
        arena.Game.Frame();

        // Struck down by another while the knight's sword is still up.
        minion.SetHp(false, minion.HPCurrent);
        minion.SetDie(Bearing.None);
        var (largest, drawn) = (0f, knight.GetDrawnPos());
        for (var frame = 0; frame < 120 && gaps.Count == 0; frame++)
        {
            arena.Game.Frame();
            (largest, drawn) = (Math.Max(largest, Vector2.Distance(drawn, knight.GetDrawnPos())), knight.GetDrawnPos());
            Assert.Equal(minion, knight.SlotTarget);
        }

        Assert.Single(gaps);
        Assert.InRange(gaps[0].X, 0, 0.55f + 0.05f);
        Assert.InRange(gaps[0].Y, 0, 0.15f + 0.05f);
        // No farther in a frame than a figure glides.
        Assert.InRange(largest, 0, PartySpacing.GlideSpeed * Time.FrameSeconds);
        // The swing over, it leaves the fallen one's slot.
        arena.Game.Play(seconds: 0.5f);
        Assert.Null(knight.SlotTarget);
    }

    [Fact]
    public void Round_a_stage_s_boss_a_blow_lands_where_its_striker_is_drawn_rather_than_throw_it_across_its_target()
    {
        using var game = GameDriver.WithGemStones(120, GameDriver.EnlistKnights);
        game.EnterFight(DungeonType.STAGE);
        game.Play(3.1f);
        game.Overpower(() => DungeonManager.Inst.roundBossMinion is { isAlive: true });
        DungeonManager.Inst.roundBossMinion!.UpdateHp(Arena.Endless);
        List<LivingEntity> striking = [];
        FightStageManager.Inst.MeleeBlowLanded += (striker, _) => striking.Add(striker);
        Dictionary<LivingEntity, Vector2> drawn = [];
        var (blows, largest) = (0, 0f);

        // The party round the boss for six seconds from the moment that they meet.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            drawn.Clear();
            foreach (var unit in UnitManager.Inst.GetPartyFigures().Concat(FightStageManager.Inst.Enemies))
                if (unit is { isAlive: true, Node.IsShown: true })
                    drawn[unit] = unit.GetDrawnPos();
            game.Frame();
            foreach (var striker in striking.Where(striker => striker.isAlive && drawn.ContainsKey(striker)))
                largest = Math.Max(largest, Vector2.Distance(drawn[striker], striker.GetDrawnPos()));
            blows += striking.Count;
            striking.Clear();
        }

        // A knight stepped to the slot in front of the boss has its blow land as its body's own place comes within reach:
        // it stays where it is drawn, rather than be thrown 3.5 world units back across the boss in that frame.
        Assert.True(blows > 10, $"{blows} blows");
        Assert.InRange(largest, 0, 1);
    }

    [Fact]
    public void A_member_on_an_enemys_figure_is_drawn_the_shortest_way_aside_or_in_front_never_behind_it()
    {
        (Vector2 At, Vector2 Spacing, float Front)[] boss = [(Vector2.Zero, new(1.5f, 1.5f), 1.5f)];

        Assert.Equal(new Vector2(1.3f, 0), Aim(new(0.2f, 0.1f)), Close);
        Assert.Equal(new Vector2(-1.2f, 0), Aim(new(-0.3f, 1.2f)), Close);
        Assert.Equal(new Vector2(0, -1), Aim(new(0.05f, -0.5f)), Close);
        Assert.Equal(Vector2.Zero, Aim(new(0, -1.6f)));

        Vector2 Aim(Vector2 member)
        {
            var aims = new Vector2[1];
            PartySpacing.Aim([member], [true], aims, boss);
            return aims[0];
        }
    }

    // The air between two boxes, across and up; none where they overlap.
    /// <summary>The gaps between the striker's and the target's figures at each melee blow of one on the other.</summary>
    // A dummy to strike, and a first-level warrior whose body stands where the test puts it, given the dummy's place.
    private static (MinionObject Minion, KnightObject Knight) WarriorAtDummy(Arena arena, Func<Vector2, Vector2> at)
    {
        var minion = arena.Dummy(new(3.5f, 1));
        var knight = arena.Enlist(ClassType.WARRIOR, level: 1);
        knight.UpdatePosition(at(minion.GetMyPos()));
        return (minion, knight);
    }

    private static List<Vector2> GapsOfBlows(LivingEntity striker, LivingEntity target)
    {
        List<Vector2> gaps = [];
        FightStageManager.Inst.MeleeBlowLanded += (by, on) =>
        {
            if (by == striker && on == target)
                gaps.Add(Gap(by.GetFigureBox(), on.GetFigureBox()));
        };
        return gaps;
    }

    private static Vector2 Gap(Rect a, Rect b) =>
        new(
            Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right)),
            Math.Max(0, Math.Max(a.Bottom - b.Top, b.Bottom - a.Top))
        );

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-3f,
        vector => vector.GetHashCode()
    );
}
