/*
 * Drives whole fights through GameDriver and compares the fight's widgets with the state behind
 * them: field alerts against the party columns, the progress bar against the enemies left, and the
 * enemy plate against its target. The tests read positions, opacity and label text from the live
 * widgets. Frames must therefore be played between a change and its check.
 */
namespace Emberdelve.Game.Tests.Battle;

public sealed class HudTests
{
    private static MainUIManager Main => MainUIManager.Inst;

    [Fact]
    public void Field_alerts_stand_clear_of_the_party_columns_in_a_fight_and_return_in_town()
    {
        using var game = GameDriver.WithGemStones(10, GameDriver.EnlistKnights);
        game.EnterFight(DungeonType.STAGE);
        FightTextManager.Inst.SetAlertText(
            FieldAlertTextType.INGOT_GET,
            FieldItemSpawnCard.InitIngot(MineralType.STONE, 1)
        );
        FightTextManager.Inst.SetMineralLevelUpText(1);
        game.Play(1);

        var shown = Main.FieldAlerts.Where(alert => alert.Box.IsShown).ToArray();
        Assert.Equal(2, shown.Length);
        // All the knight columns have to be showing, or the alerts could pass simply because there
        // was nothing to run into.
        var columns = FightUIManager.Inst.fightKnightColumns.Where(column => column.Box.IsShown).ToArray();
        Assert.Equal(Enums.KNIGHT_EQUIP_MAX, columns.Length);
        Assert.All(
            shown,
            alert =>
                Assert.DoesNotContain(
                    columns.Append<Widget>(FightUIManager.Inst.fightPlayerBox),
                    column => column.Box.ScreenRect.Overlaps(alert.Box.ScreenRect)
                )
        );

        // Back to town through the hero's death: the revive offer has to be skipped before the
        // result appears, and its home button leads to town.
        game.KillHero();
        game.Tap(GameDriver.ReviveOffer.SkipButton);
        game.AwaitResult();
        game.Tap(GameDriver.Result.HomeButton);
        game.PlayUntil(() => GameManager.Inst.dungeonType == DungeonType.TOWN);
        FightTextManager.Inst.SetLevelUpAlertText();
        game.Play(1);
        Assert.Contains(Main.FieldAlerts, alert => alert.Box.IsShown);
    }

    [Theory]
    [InlineData(DungeonType.TIME_DUNGEON)]
    [InlineData(DungeonType.RANDOM_RELIC)]
    public void The_progress_bar_and_its_count_of_enemies_left_agree(DungeonType kind)
    {
        using var game = GameDriver.InFight(kind, 10);
        var dungeon = DungeonManager.Inst;
        var bar = FightUIManager.Inst.questSubProgress.Box.Descendants().OfType<Gauge>().First();
        // Before any enemy falls the bar is full and the label reads the starting count on both
        // sides of the slash.
        Assert.Equal((1f, $"{dungeon.LeftCountStart}/{dungeon.LeftCountStart}"), (bar.Value, bar.Label.Text));

        game.Overpower(() => dungeon.LeftCount < dungeon.LeftCountStart);

        Assert.Equal((float)dungeon.LeftCount / dungeon.LeftCountStart, bar.Value, 3);
        Assert.Equal($"{dungeon.LeftCount}/{dungeon.LeftCountStart}", bar.Label.Text);
    }

    [Fact]
    public void The_enemy_plate_shows_a_living_targets_health_and_lets_a_fallen_one_go_within_a_moment()
    {
        using var game = GameDriver.WithGemStones(10, GameDriver.EnlistKnights);
        game.EnterFight(DungeonType.STAGE);
        var plate = FightUIManager.Inst.targetHpBox;
        var gauge = plate.Box.Descendants().OfType<Gauge>().First();
        var (living, fallenFor, longestFallen, opacity) = (0, 0f, 0f, 0f);
        for (var frame = 0; frame < 900; frame++)
        {
            game.Frame();
            var isShown = plate.Visible && plate.Box.Opacity > 0;
            // A plate that grows clearer again is another target's.
            var isAnother = plate.Box.Opacity > opacity;
            // A hidden plate counts as opacity 0, so one that appears again is taken for another
            // target's.
            opacity = isShown ? plate.Box.Opacity : 0;
            // Adds up the unbroken time one fallen target stays on the plate. A new target
            // restarts the sum at a single frame, and a hidden plate or a living target sets it to
            // zero.
            fallenFor = isShown && plate.ShowsFallen ? (isAnother ? 0 : fallenFor) + Time.Delta : 0;
            longestFallen = Math.Max(longestFallen, fallenFor);
            if (isShown && !plate.ShowsFallen)
            {
                living++;
                Assert.NotEqual("0", gauge.Label.Text);
                Assert.True(gauge.Value > 0);
            }
        }
        Assert.True(living > 0);
        // The lower bound requires that a fallen target was seen for at least one frame. The upper
        // one allows a frame beyond the limit, as time is counted in whole frames.
        Assert.InRange(longestFallen, Time.Delta, TargetHpBox.FallenSeconds + Time.Delta);
    }
}
