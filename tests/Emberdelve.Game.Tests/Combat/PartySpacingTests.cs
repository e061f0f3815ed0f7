namespace Emberdelve.Game.Tests.Combat;

public sealed class PartySpacingTests
{
    private static Vector2[] Aims(params Vector2[] positions)
    {
        var aims = new Vector2[positions.Length];
        var spread = new bool[positions.Length];
        Array.Fill(spread, true);
        PartySpacing.Aim(positions, spread, aims);
        return aims;
    }

    [Fact]
    public void Two_figures_closer_than_the_spacing_are_each_drawn_half_the_overlap_aside()
    {
        // 0.6 apart across, against a spacing of 1.2: each goes 0.3 away from the other, and they are drawn 1.2 apart.
        var aims = Aims(new(0, 0), new(0.6f, 0));

        Assert.Equal(new Vector2(-0.3f, 0), aims[0], Close);
        Assert.Equal(new Vector2(0.3f, 0), aims[1], Close);
    }

    [Fact]
    public void Figures_far_enough_apart_or_left_out_are_drawn_where_they_stand()
    {
        Assert.All(Aims(new(0, 0), new(1.2f, 0), new(0, -1.3f)), aim => Assert.Equal(Vector2.Zero, aim));

        var aims = new Vector2[2];
        PartySpacing.Aim([new(0, 0), new(0.2f, 0)], [true, false], aims);
        Assert.All(aims, aim => Assert.Equal(Vector2.Zero, aim));
    }

    [Fact]
    public void Members_on_one_spot_part_each_their_own_way_and_never_past_the_limit()
    {
        var aims = Aims(new Vector2[6]);

        Assert.Equal(6, aims.Distinct().Count());
        Assert.All(aims, aim => Assert.InRange(aim.Length(), 0.3f, PartySpacing.MaxOffset + 1e-5f));
        // Two alone on one spot go straight across, half the spacing each.
        var pair = Aims(new Vector2[2]);
        Assert.Equal(new Vector2(-PartySpacing.Spacing.X / 2, 0), pair[0], Close);
        Assert.Equal(new Vector2(PartySpacing.Spacing.X / 2, 0), pair[1], Close);
    }

    [Fact]
    public void An_offset_glides_to_its_aim_and_stays_within_the_limit()
    {
        var aim = new Vector2(0.3f, 0);

        Assert.Equal(new Vector2(0.3f * (1 - MathF.Exp(-0.8f)), 0), PartySpacing.Glide(Vector2.Zero, aim, 0.1f), Close);
        // Close by, it settles on the aim exactly, so that a figure at rest is not moved every frame.
        Assert.Equal(aim, PartySpacing.Glide(aim - new Vector2(0.004f, 0), aim, 0.1f));
        Assert.Equal(PartySpacing.MaxOffset, PartySpacing.Glide(Vector2.Zero, new(3, 4), 5).Length(), 5);
    }

    [Fact]
    public void In_the_fight_the_crowded_party_is_drawn_apart_while_its_bodies_keep_their_place()
    {
        using var arena = new Arena();
        var knight = arena.Enlist(ClassType.WARRIOR);
        var hero = arena.Hero;
        knight.UpdatePosition(hero.GetMyPos() + new Vector2(0.6f, 0));
        var (heroAt, knightAt) = (hero.GetMyPos(), knight.GetMyPos());

        arena.Game.Play(seconds: 2);

        Assert.Equal(heroAt, hero.GetMyPos());
        Assert.Equal(knightAt, knight.GetMyPos());
        // Drawn apart across, each at least half the spacing from its body: more where a measured figure is wider.
        Assert.InRange(hero.GetDrawOffset().X, -PartySpacing.MaxOffset, -0.3f + 1e-3f);
        Assert.InRange(knight.GetDrawOffset().X, 0.3f - 1e-3f, PartySpacing.MaxOffset);
        Assert.Equal(0, hero.GetDrawOffset().Y, 3);
        Assert.Equal(0, knight.GetDrawOffset().Y, 3);
        // The figure is drawn where its offset and the field's parting of the two measured bodies put it.
        Assert.Equal(
            knightAt + knight.GetDrawOffset() + knight.GetApart(),
            knight.GetBodyTransform().Position - knight.GetBodyTransform().LocalPosition,
            Close
        );
    }

    [Fact]
    public void A_blow_on_a_member_shows_on_its_figure_not_on_the_body_beside_it()
    {
        using var arena = new Arena();
        var knight = arena.Enlist(ClassType.WARRIOR, level: 1);
        var hero = arena.Hero;
        knight.UpdatePosition(hero.GetMyPos());
        foreach (var member in (LivingEntity[])[hero, knight])
            member.UpdateHp(Arena.Endless);
        arena.Game.Play(seconds: 1);
        // On one spot the two are drawn a spacing apart, each farther from its body than an impact spreads.
        Assert.InRange(knight.GetDrawOffset().Length(), PartySpacing.Spacing.X / 2 - 1e-3f, PartySpacing.MaxOffset);

        var minion = arena.Dummy(new(0, -0.8f), kind: MinionIndex.TYPE_3);
        for (var blow = 0; blow < 8; blow++)
        {
            var (heroHealth, shown) = (hero.HPCurrent, ParticleManager.Inst.enableParticles.ToList());
            minion.eventHandler.Receive(new(0, "DoMinionAttack"));
            var victim = hero.HPCurrent < heroHealth ? hero : (LivingEntity)knight;
            var impact = ParticleManager.Inst.enableParticles.Except(shown).Single();

            var onFigure = impact.Node.Position - victim.GetDrawnPos();
            Assert.InRange(onFigure.X, -0.3f, 0.3f);
            Assert.InRange(onFigure.Y, 0, 0.6f);
            arena.Game.Frame();
        }
    }

    [Fact]
    public void A_heal_on_a_member_rises_over_the_head_of_its_figure()
    {
        using var arena = new Arena();
        var knight = arena.Enlist(ClassType.WARRIOR, level: 1);
        knight.UpdatePosition(arena.Hero.GetMyPos());
        arena.Game.Play(seconds: 1);
        knight.SetHp(add: false, 10);

        knight.TakeHeal(new HealEntity(arena.Hero, targetHeal: 10L));

        var heal = FightTextManager.Inst.Node.GetAllBelow<DamageText>().Single(text => text.myText.Text == "+10");
        Assert.Equal(knight.GetDrawnPos() + new Vector2(0, knight.GetNumberLift()), heal.Anchor, Close);
        // Drawn apart from the hero on the same spot: half the spacing, and a little more where their figures still meet.
        Assert.InRange(
            Vector2.Distance(knight.GetMyPos(), knight.GetDrawnPos()),
            PartySpacing.Spacing.X / 2 - 1e-3f,
            PartySpacing.MaxOffset + FieldSpacing.MaxApart
        );
    }

    [Fact]
    public void An_offset_glides_to_a_far_aim_no_faster_than_a_figure_could_walk()
    {
        var far = PartySpacing.Glide(Vector2.Zero, new(3, 0), 0.1f, PartySpacing.MaxSlotOffset);
        var near = PartySpacing.Glide(Vector2.Zero, new(0.3f, 0), 0.1f, PartySpacing.MaxSlotOffset);

        Assert.Equal(new Vector2(PartySpacing.GlideSpeed * 0.1f, 0), far, Close);
        Assert.Equal(new Vector2(0.3f * (1 - MathF.Exp(-0.8f)), 0), near, Close);
    }

    [Fact]
    public void A_blow_turns_its_striker_to_the_one_it_lands_on()
    {
        using var arena = new Arena();
        var hero = arena.Hero;
        var right = arena.Dummy(new(1.5f, 0));
        hero.SetRot(-Vector2.UnitX);

        hero.OnBlowLanded(right);

        Assert.True(hero.GetHeroBody().Node.Scale.X > 0, "the hero faces the dummy on its right");
    }

    [Fact]
    public void Where_nobody_walks_the_melee_members_are_drawn_beside_their_target_though_their_bodies_stand_across_the_room()
    {
        using var arena = LimitDungeonFought(seconds: 3);
        var standing = UnitManager
            .Inst.GetPlayerTeamUnits(TeamType.PLAYER)
            .ToDictionary(unit => unit, unit => unit.GetMyPos());

        arena.Game.Play(seconds: 1);

        var slotted = standing.Keys.OfType<PartyUnit>().Where(unit => unit.SlotTarget is not null).ToList();
        Assert.NotEmpty(slotted);
        foreach (var member in slotted)
        {
            Assert.Equal(standing[member], member.GetMyPos());
            Assert.True(
                Vector2.Distance(member.GetMyPos(), member.SlotTarget!.GetMyPos()) > PartySpacing.MaxSlotOffset,
                "its body stands farther from its target than a slot may draw it in a fight where members walk"
            );
            // Drawn on its slot round where the target stands (it may be stepping across the room into a blow of its
            // own), within what its glide and the field's parting leave.
            var struck = member.SlotTarget;
            var slot = struck.GetMyPos() + struck.GetDrawOffset() + struck.GetApart() + member.KeptSlot!.Value;
            var off = Vector2.Distance(member.GetMyPos() + member.GetDrawOffset(), slot);
            // Or, where the target's own step into a blow at one across the room parts it off that slot, beside the
            // target's figure as it is drawn then, within a weapon's length.
            var (box, target) = (member.GetFigureBox(), struck.GetFigureBox());
            var across = Math.Max(0, Math.Max(box.Left - target.Right, target.Left - box.Right));
            var up = Math.Max(0, Math.Max(box.Bottom - target.Top, target.Bottom - box.Top));
            Assert.True(
                off <= 1 || (struck.GetLunge() != Vector2.Zero && across <= 0.6f && up <= 0.2f),
                $"{off} off its slot, {across} across and {up} up from its target's figure"
            );
        }
    }

    [Fact]
    public void A_member_drawn_across_the_room_in_a_slot_that_it_leaves_glides_back_to_its_body_rather_than_leaps()
    {
        using var arena = LimitDungeonFought(seconds: 4);
        var member = UnitManager
            .Inst.GetPlayerTeamUnits(TeamType.PLAYER)
            .OfType<PartyUnit>()
            .First(unit =>
                unit.SlotTarget is not null && unit.GetDrawOffset().Length() > PartySpacing.MaxSlotOffset + 1
            );
        arena.PartyActs = false;
        member.automoveTarget = null;

        for (var frame = 0; frame < 10; frame++)
        {
            var drawn = member.GetMyPos() + member.GetDrawOffset() + member.GetApart();
            arena.Game.Frames(1);
            Assert.False(member.HasSlot);
            var step = Vector2.Distance(member.GetMyPos() + member.GetDrawOffset() + member.GetApart(), drawn);
            // Its glide and the field's parting, each at most a glide's step.
            Assert.InRange(step, 0, 2 * PartySpacing.GlideSpeed * Time.FrameSeconds + 1e-3f);
        }
        Assert.True(
            member.GetDrawOffset().Length() > PartySpacing.MaxSlotOffset,
            "it came back within a slot's reach at once"
        );
    }

    [Fact]
    public void A_member_that_chooses_first_leaves_alone_the_slot_that_a_mate_holds_round_their_target()
    {
        using var arena = new Arena();
        var hero = arena.Hero;
        var knight = arena.Enlist(ClassType.WARRIOR);
        var boss = arena.Dummy(new Vector2(0, 1.5f), EnemyLevelType.BOSS);
        knight.UpdatePosition(hero.GetMyPos() + new Vector2(-1.2f, 0.2f));
        (hero.automoveTarget, knight.automoveTarget) = (boss, boss);
        arena.Game.Play(seconds: 1);
        Assert.True(hero.HasSlot && knight.HasSlot, "both strike the boss from slots round it");
        var held = knight.KeptSlot!.Value;

        // The hero, first to choose, holds a slot that is no longer there and is drawn on the knight's: the knight's
        // slot stays the knight's.
        hero.TakeSlot(boss, new Vector2(0, 40));
        var bossFeet = boss.GetMyPos() + boss.GetDrawOffset() + boss.GetApart();
        hero.SetDrawOffset(bossFeet + held - hero.GetMyPos());
        arena.Game.Frames(1);

        Assert.True(
            Vector2.Distance(knight.KeptSlot!.Value, held) < 0.1f,
            $"the knight went from {held} to {knight.KeptSlot}"
        );
        Assert.True(hero.HasSlot && Vector2.Distance(hero.KeptSlot!.Value, held) > 0.5f);
    }

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-3f,
        _ => 0
    );

    [Fact]
    public void The_nearest_free_spot_is_the_one_a_look_at_every_figure_round_every_ring_finds()
    {
        var random = new Random(7);
        float Grid(float most) => MathF.Round((random.NextSingle() * 2 - 1) * most * 8) / 8;
        PartySpacing.Figure[] Crowd(int count, float across) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ => new PartySpacing.Figure(
                        new(Grid(across), Grid(across)),
                        new Vector2(1 + Grid(0.5f), 1.5f + Grid(0.5f))
                    )),
            ];
        var (found, none) = (0, 0);
        for (var field = 0; field < 400; field++)
        {
            // A thick crowd or a thin one, round the spot or off to one side; sometimes a figure without a number.
            var enemies = Crowd(random.Next(0, 48), field % 2 == 0 ? 3 : 9);
            var members = Crowd(random.Next(0, 8), 3);
            if (field % 25 == 0 && enemies.Length > 0)
                enemies[0] = new(enemies[0].Feet, new Rect(float.NaN, 0, 1, 1));
            var (feet, size) = (new Vector2(Grid(2), Grid(2)), new Vector2(1 + Grid(0.25f), 1.5f));

            var free = PartySpacing.Nearest(feet, size, enemies, members, 3, out var spot);

            var (expected, expectedSpot) = LookRoundEveryRing(feet, size, enemies, members, 3);
            Assert.Equal(expected, free);
            Assert.Equal(expectedSpot, spot);
            (found, none) = free ? (found + 1, none) : (found, none + 1);
        }
        // Both ends were reached: spots found off the feet, and fields with no room at all.
        Assert.InRange(found, 50, 400);
        Assert.InRange(none, 5, 400);
    }

    private static (bool, Vector2) LookRoundEveryRing(
        Vector2 feet,
        Vector2 size,
        PartySpacing.Figure[] enemies,
        PartySpacing.Figure[] members,
        float limit
    )
    {
        if (PartySpacing.IsFree(new(feet, size), enemies, members))
            return (true, feet);
        var (best, spot) = (float.MaxValue, feet);
        for (var radius = 0.25f; radius <= limit + 1e-4f && radius <= best; radius += 0.25f)
        for (var turn = 0; turn < 16; turn++)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau / 16);
            var move = new Vector2(cos, sin) * radius;
            var cost = radius + Math.Max(0, move.Y);
            if (cost < best && PartySpacing.IsFree(new(feet + move, size), enemies, members))
                (best, spot) = (cost, feet + move);
        }
        return (best < float.MaxValue, spot);
    }

    // A limit dungeon fought for a while: its members walk across the room into blows of their own.
    private static Arena LimitDungeonFought(float seconds)
    {
        var arena = Arena.InFight(DungeonType.LIMIT_DUNGEON);
        arena.PartyActs = true;
        arena.Game.Play(seconds);
        return arena;
    }
}
