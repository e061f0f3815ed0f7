/*
 * Plays short fights and reads back what the player would see: damage numbers, unit bars, a fading
 * boss, the round banner, hit flashes, the duel camera and the defeat text. Each test opens its
 * own arena or game in a using, and the managers reached through Inst act on that running world. A
 * test typically places or strikes a unit, plays some frames so that the look can settle, and then
 * reads the drawn state. Bounds gives the two crowding tests the rectangle a number covers, so
 * that they can look for overlaps.
 */
namespace Emberdelve.Game.Tests.Battle;

public sealed class FightLookTests
{
    [Fact]
    public void Blows_that_land_together_read_as_separate_numbers_over_the_head()
    {
        using var arena = new Arena();
        var target = arena.Dummy(Vector2.UnitX * 2);
        string[] blows = ["389", "281", "442", "17"];
        foreach (var blow in blows)
            FightTextManager.Inst.SpawnDamageText(target, long.Parse(blow), DamagedType.NORMAL, isCrit: false);
        arena.Game.Play(0.35f);

        // Sorting by row puts the text at index i beside the blow at index i, which the comparison
        // and the overlap message below both rely on. Labels not in use are left out because they
        // still hang below the manager's node.
        var texts = FightTextManager
            .Inst.Node.GetAllBelow<DamageText>()
            .Where(text => text.InUse)
            .OrderBy(text => text.Row)
            .ToArray();
        Assert.Equal(blows, texts.Select(text => text.myText.Text));
        Assert.Equal([0, 1, 2, 3], texts.Select(text => text.Row));
        var boxes = texts.Select(Bounds).ToArray();
        // Starting j after i compares each pair once: four boxes make six pairs.
        for (var i = 0; i < boxes.Length; i++)
        for (var j = i + 1; j < boxes.Length; j++)
            Assert.False(boxes[i].Overlaps(boxes[j]), $"\"{blows[i]}\" {boxes[i]} runs into \"{blows[j]}\" {boxes[j]}");

        // A fifth blow while all four still show takes the row of the oldest, rather than a fifth row off the unit.
        FightTextManager.Inst.SpawnDamageText(target, 5, DamagedType.NORMAL, isCrit: false);
        // Row 0 was held by "389", the first blow. Single also fails the test if no label, or more
        // than one, reads "5".
        Assert.Equal(
            0,
            FightTextManager.Inst.Node.GetAllBelow<DamageText>().Single(text => text.myText.Text == "5").Row
        );
    }

    [Fact]
    public void A_number_keeps_its_row_against_blows_near_its_point_and_only_there_until_it_fades()
    {
        using var arena = new Arena();
        var target = arena.Dummy(Vector2.UnitX * 2);
        // Two blows on one point take rows 0 and 1, so the next free row there is 2. That is the 2
        // expected in the table below.
        FightTextManager.Inst.SpawnDamageText(target, 11, DamagedType.NORMAL, isCrit: false);
        FightTextManager.Inst.SpawnDamageText(target, 22, DamagedType.NORMAL, isCrit: false);
        var point = FightTextManager
            .Inst.Node.GetAllBelow<DamageText>()
            .Single(text => text.myText.Text == "11")
            .Anchor;

        // Hundreds of numbers elsewhere meanwhile, each over a point of its own.
        var home = target.Node.Position;
        for (var i = 0; i < 300; i++)
        {
            // Gives x offsets from 10 to 24.5 in steps of 0.5 and y offsets from 0 to 18 in steps
            // of 2, so no two of the 300 share a point. Blow 31, for example, lands at (10.5, 2).
            target.Node.Position = home + new Vector2(10 + 0.5f * (i % 30), 2 * (i / 30));
            FightTextManager.Inst.SpawnDamageText(target, 33, DamagedType.NORMAL, isCrit: false);
        }
        target.Node.Position = home;

        // A shift of 0.34 both ways spans more than the squares that sort the numbers, so one of each pair crosses.
        (float X, float Y, int Row)[] blows =
        [
            (0, 0, 2),
            (0.34f, 0, 2),
            (-0.34f, 0, 2),
            (0, 0.34f, 2),
            (0, -0.34f, 2),
            (0.24f, -0.24f, 2),
            (-0.24f, 0.24f, 2),
            (0.36f, 0, 0),
            (-0.36f, 0, 0),
            (0, 0.4f, 0),
            (0.3f, 0.3f, 0),
        ];
        // The table pins the reach of a held row to a round distance between 0.34 and 0.36. (0.24,
        // -0.24) is about 0.339 away and still finds rows 0 and 1 held, while (0.3, 0.3) is about
        // 0.424 away and finds row 0 free, though neither axis alone exceeds 0.34. Asking
        // repeatedly must not claim a row, or the later answers would climb.
        Assert.Equal(
            blows.Select(blow => blow.Row),
            blows.Select(blow => FightTextManager.Inst.FreeRow(point + new Vector2(blow.X, blow.Y)))
        );

        // The test plays no frame before this, so both numbers were still fresh during the
        // lookups. After 0.7 seconds both must have let go of their rows.
        arena.Game.Play(0.7f);
        Assert.Equal(0, FightTextManager.Inst.FreeRow(point));
    }

    [Fact]
    public void A_blow_takes_the_first_free_number_even_one_that_gave_way_early()
    {
        using var arena = new Arena();
        var target = arena.Dummy(Vector2.UnitX * 2);
        // Reads the labels anew on each call, in node order and including those not in use, so its
        // length is the size of the pool.
        DamageText[] Made() => [.. FightTextManager.Inst.Node.GetAllBelow<DamageText>()];
        void Blow() => FightTextManager.Inst.SpawnDamageText(target, 7, DamagedType.NORMAL, isCrit: false);
        for (var i = 0; i < 12; i++)
            Blow();

        // Numbers put away before their time, in the pool's order and out of it, and blows between.
        for (var step = 0; step < 40; step++)
        {
            var made = Made();
            var showing = made.Where(text => text.InUse).ToArray();
            // Strides of seven pick labels from all over the list: with ten showing, step 3 takes
            // index 21 % 10 = 1. The modulo keeps the index in range as the number showing
            // changes.
            showing[step * 7 % showing.Length].SetDisable();
            if (step % 3 == 0)
                showing[^1].SetDisable();
            // Looked up before the blow, because the blow is expected to take this very label. At
            // least one was just put away, so there is one to find.
            var free = Array.Find(Made(), text => !text.InUse);

            Blow();

            // With a label free, the blow must reuse it and leave the pool at its size.
            Assert.Equal(made.Length, Made().Length);
            Assert.True(free!.InUse, $"blow {step} passed over the first free number");
        }
    }

    [Fact]
    public void The_boss_rocks_stream_of_numbers_stays_readable()
    {
        // About twenty blows a second land on the rock in the time trial: far more than rows over a head hold.
        const float Between = 0.05f;
        using var arena = Arena.InFight(DungeonType.TIMER_LADDER_DUNGEON);
        var rock = FightStageManager.Inst.GetBossRockObject();
        var shownFor = new Dictionary<string, float>();
        // Eighty turns of 0.05 seconds make four seconds. Blows land in the first sixty turns
        // only; the last twenty let the remaining numbers run out while their time is still
        // counted.
        for (var blow = 0; blow < 80; blow++)
        {
            // Multiplication and remainder go left to right, so blow 3 gives 23,757 % 20,000 + 100
            // = 3,857. As 7,919 shares no factor with 20,000, the sixty values all differ, and
            // each number has a key of its own in shownFor.
            var damage = 100 + blow * 7_919L % 20_000;
            if (blow < 60)
            {
                FightTextManager.Inst.SpawnDamageText(rock, damage, DamagedType.NORMAL, isCrit: blow % 5 == 0);
                // The key is written with the same grouping as the label's text, since the two are
                // matched as strings.
                shownFor[$"{damage:N0}"] = 0;
            }
            arena.Game.Play(Between);

            var texts = FightTextManager.Inst.Node.GetAllBelow<DamageText>().Where(text => text.InUse).ToArray();
            if (blow < 60)
                Assert.Contains(texts, text => text.myText.Text == $"{damage:N0}");
            // Each sighting counts as one turn of 0.05 seconds, so the limit of 0.24 below asks
            // for five sightings and leaves room for rounding in the sum. Numbers the test did not
            // spawn are passed over.
            foreach (var text in texts.Where(text => shownFor.ContainsKey(text.myText.Text)))
                shownFor[text.myText.Text] += Between;
            var boxes = texts.Select(Bounds).ToArray();
            for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
                Assert.False(
                    boxes[i].Overlaps(boxes[j]),
                    $"\"{texts[i].myText.Text}\" {boxes[i]} runs into \"{texts[j].myText.Text}\" {boxes[j]}"
                );
        }
        // Crowded numbers give way early, but every one reads for at least a quarter of a second.
        Assert.Equal([], shownFor.Where(shown => shown.Value < 0.24f).Select(shown => shown.Key));
    }

    /// <summary>
    /// The scale's sign is dropped so that a mirrored node does not give a negative size. The X
    /// scale serves for both width and height.
    /// </summary>
    private static Rect Bounds(DamageText text) =>
        Rect.FromCenter(text.Node.Position, text.myText.Size * MathF.Abs(text.Node.Scale.X));

    /// <summary>
    /// The last two values of each case are the expected showing of the hero's and the knight's
    /// bar, 1 for shown and 0 for hidden. The hero stands at the origin, and a lower y is nearer
    /// the viewer.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.4f, 0, 1)] // the knight just in front: the hero's bar would cross its face
    [InlineData(0.5f, 0.1f, 1, 0)] // a step behind and beside: the bars would run into each other
    [InlineData(2, 0, 1, 1)]
    [InlineData(0, -1.6f, 1, 1)] // well in front: the hero's bar lies on open ground
    public void A_bar_shows_only_where_it_covers_nobody_in_front(float x, float y, float hero, float other)
    {
        using var arena = new Arena();
        var knight = arena.Enlist(ClassType.WARRIOR, level: 1);
        arena.Hero.UpdatePosition(Vector2.Zero);
        knight.UpdatePosition(new(x, y));
        arena.Game.Frame();
        // The field's parting draws two figures that stand in each other apart at once; the rule is read on the
        // figures drawn where the party's spacing puts them, as the bars are.
        arena.Hero.SetApart(Vector2.Zero);
        knight.SetApart(Vector2.Zero);

        static float Shown(LivingEntity unit) => UnitStatusBox.IsBehindAnother(unit) ? 0 : 1;
        Assert.Equal((hero, other), (Shown(arena.Hero), Shown(knight)));
    }

    [Theory]
    [InlineData(EnemyLevelType.NORMAL, 0.85f)]
    [InlineData(EnemyLevelType.MIDDLE_BOSS, 0.85f * 1.75f)]
    [InlineData(EnemyLevelType.BOSS, 0.85f * 3)]
    public void A_hurt_minions_bar_sits_just_over_its_head_and_follows_it(EnemyLevelType rank, float size)
    {
        // The standing frame of the first minion is solid up to 0.929 world units over its feet, at a body size of 1.
        const float Head = 0.929f;
        using var arena = new Arena();
        var minion = arena.Dummy(new(2, 0), rank, MinionIndex.TYPE_1);
        // An unhurt minion shows no bar, so the bar seen later comes from the halved health.
        Assert.False(minion.HpBar.Visible);

        minion.SetHp(add: false, minion.HPCurrent / 2);
        minion.UpdatePosition(minion.GetMyPos() + new Vector2(1, 0.5f));
        arena.Game.Frame();

        // The bar's height grows with the square root of the body's size relative to 0.85: a boss
        // three times as large has a bar about 1.73 times as high.
        var halfBar = FieldBar.Height * MathF.Sqrt(size / 0.85f) / 2;
        Assert.True(minion.HpBar.Visible);
        Assert.Equal(minion.GetMyPos().X, minion.HpBar.Position.X, 3);
        // Taking half the bar and the feet's height from the bar's centre leaves its lower edge
        // above the feet. For a boss that must be 0.929 * 2.55, about 2.37, plus the gap.
        Assert.Equal(Head * size + MinionObject.BarGap, minion.HpBar.Position.Y - halfBar - minion.GetMyPos().Y, 2);
    }

    [Theory]
    [InlineData(DungeonType.BOSS_DUNGEON)]
    [InlineData(DungeonType.TIMER_LADDER_DUNGEON)]
    public void A_boss_whose_health_the_hud_shows_has_no_bar_of_its_own_on_the_field(DungeonType kind)
    {
        using var game = GameDriver.InFight(kind, 100);
        LivingEntity boss =
            kind == DungeonType.BOSS_DUNGEON
                ? DungeonManager.Inst.roundBossMinion!
                : DungeonManager.Inst.bossRockObject!;
        // The boss is hurt first because a minion at full health shows no bar anyway, and the
        // check would then prove nothing.
        boss.SetHp(add: false, boss.HPStart / 2);
        game.Frame();

        Assert.True(boss.HasHudBar());
        if (boss is MinionObject minion)
            Assert.False(minion.HpBar.Visible);
        else
            Assert.Equal(0, boss.GetUnitStatusBox(spawnAble: false)!.Box.Opacity);
    }

    [Fact]
    public void A_boss_fades_while_the_hero_stands_behind_it_and_not_otherwise()
    {
        using var arena = new Arena();
        // Both units stand below the hero on the screen and so in front of it, but only the one of
        // boss rank is expected to fade.
        var boss = arena.Dummy(new(0, -0.6f), EnemyLevelType.BOSS);
        var minion = arena.Dummy(new(1, -0.3f));
        arena.Game.Play(0.5f);
        Assert.Equal((SeeThrough.FadedAlpha, 1f), (boss.myRenderer.Color.A, minion.myRenderer.Color.A));

        // One unit below the boss puts the hero in front of it, and half a second must bring the
        // full colour back.
        arena.Hero.UpdatePosition(boss.GetMyPos() + new Vector2(0, -1));
        arena.Game.Play(0.5f);
        Assert.Equal(1, boss.myRenderer.Color.A);
    }

    [Fact]
    public void The_round_banner_dims_the_field_and_hides_its_words_under_a_panel()
    {
        using var game = GameDriver.AtForge(_ => { });
        var banner = TownFightManager.Inst.roundLoadingPanel;
        TownFightManager.Inst.ForceMove();
        var (darkest, wordsShown) = (0f, false);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            game.Frame();
            // The cover changes over the second, so its highest value is kept, and wordsShown
            // remembers a showing in any single frame.
            darkest = Math.Max(darkest, banner.Cover);
            wordsShown |= banner.IsTextShown;
        }
        Assert.Equal(RoundLoadingPanel.DimmedAlpha, darkest, 3);
        Assert.False(wordsShown);

        // The same move is made again after a tap on the forge's tab, and this time the words must
        // appear.
        game.TapTab(DownButtonType.FORCE);
        TownFightManager.Inst.ForceMove();
        game.Play(0.3f);
        Assert.True(banner.IsTextShown);
    }

    [Fact]
    public void A_duellist_flashes_another_colour_than_the_hero_it_fights()
    {
        using var game = GameDriver.WithGemStones(10);
        game.EnterFight(DungeonType.LADDER_DUNGEON);
        var hero = UnitManager.Inst.playerHero.GetHeroBody();
        var rival = game.Find<LadderHeroObject>().GetHeroBody();
        hero.DoTakeDamage();
        rival.DoTakeDamage();
        game.Frame();

        Color Flash(HeroBody body) => body.BodyRenderer.Material.HitEffectColor;
        // The hero's green must stay under 0.2 and the rival's exceed 0.8, so the two flashes
        // cannot pass with one colour.
        Assert.True(Flash(hero).R > 0.5f && Flash(hero).G < 0.2f, $"the hero flashes {Flash(hero)}");
        Assert.True(Flash(rival).G > 0.8f && Flash(rival).B > 0.8f, $"the rival flashes {Flash(rival)}");
    }

    [Fact]
    public void A_won_duel_closes_in_on_the_loser_and_the_next_fight_is_framed_as_before()
    {
        using var game = GameDriver.WithGemStones(120);
        game.EnterFight(DungeonType.LADDER_DUNGEON);
        var camera = MainCamera.Inst.GetCamera();
        var framed = camera.OrthographicSize;
        game.Overpower(() => DungeonManager.Inst.currentDungeonStats == DungeonStats.WATING);
        game.Play(2);
        // A smaller orthographic size shows less of the field, so 0.72 of the framed size is a
        // closer view.
        Assert.Equal(0.72f * framed, camera.OrthographicSize, 3);

        game.AwaitResult();
        game.Tap(GameDriver.Result.HomeButton);
        game.PlayUntil(() => GameManager.Inst.dungeonType == DungeonType.TOWN);
        game.EnterFight(DungeonType.LADDER_DUNGEON);
        // Compared without a tolerance: the next duel must start from exactly the earlier size, or
        // the closing in would build up from fight to fight.
        Assert.Equal(framed, camera.OrthographicSize);
    }

    [Theory]
    [InlineData(DungeonType.LADDER_DUNGEON)]
    [InlineData(DungeonType.TIMER_LADDER_DUNGEON)]
    public void Defeat_is_written_in_the_failure_colour(DungeonType kind)
    {
        using var game = GameDriver.InFight(kind, 10);
        game.RunOutTheClock();
        game.Play(3);

        // Single demands exactly one visible label with this text, so a missing or doubled message
        // fails here before its colour is looked at.
        var defeated = GameDriver
            .Result.Box.Descendants()
            .OfType<Label>()
            .Single(label => label.IsShown && label.Text == ExtraTextType.MISSION_FAILED.Text());
        Assert.Equal(ColorBox.Inst.GetTextGradient(GradientTextColorType.RED), defeated.Gradient);
    }
}
