/*
 * Drives the round editor as a user would, by taps and typed numbers, and checks the drafts, the
 * status text and the saved content behind it. OpenEditor starts a driver in the editor scene, and
 * Enter replaces the text of a number field and commits it. Tests that save, or try to, first
 * create an EditedContent that outlives the drivers. The others look only at the drafts that the
 * editor singleton holds.
 */
using Emberdelve.Game.Tests.Design;

namespace Emberdelve.Game.Tests.Editor;

public sealed class RoundEditorTests
{
    /// <summary>
    /// Read anew at each use, since every test opens an editor of its own.
    /// </summary>
    private static EditorRoundHandler Editor => EditorRoundHandler.Inst;

    [Fact]
    public void A_saved_round_is_the_one_that_the_game_fights()
    {
        using var content = new EditedContent();
        // The editor is closed before the game starts, while the edited content stays in place
        // until the fight has been checked.
        using (var maker = OpenEditor())
        {
            var round = Editor.GetStageInfo().GetStageQuestPiece(0);
            // 500 is beyond the last minion kind, and the fight below must bring out that last
            // kind as its boss.
            Enter(maker, Editor.BossIndexInput, "500");
            maker.Tap(Editor.Box.GetAllBelow<EditorRoundColumnPiece>().First().Box);
            Enter(maker, Editor.enemyBox.CountInput, "23");
            maker.Tap(Editor.SaveButton);
            Assert.Contains("저장 완료", Editor.StatusText.Text);
        }

        using var game = GameDriver.InTown();
        game.EnterFight(DungeonType.STAGE);
        // The 23 typed for one entry is the lower bound, because the round's other entries add to
        // the count.
        Assert.InRange(DungeonManager.Inst.LeftCount, 23, 40);
        game.Overpower(() => DungeonManager.Inst.roundBossMinion is not null);
        Assert.Equal(Enum.GetValues<MinionIndex>()[^1], DungeonManager.Inst.roundBossMinion!.GetMinionIndex());
    }

    [Fact]
    public void An_empty_wave_is_refused_with_a_reason_and_no_file_changes()
    {
        using var content = new EditedContent();
        var file = StageInformationSO.FileOf(StageIndex.STAGE_1);
        // The file's text is taken before the save so that the refusal can be proved by comparing
        // the whole file.
        var before = Content.ReadText(file);
        using var maker = OpenEditor();
        // This button adds a wave, which stays empty because no minion is put in it.
        maker.Tap("웨이브 추가");
        maker.Tap(Editor.SaveButton);

        Assert.Contains(file, Editor.StatusText.Text);
        Assert.Equal(before, Content.ReadText(file));
    }

    [Fact]
    public void Stages_stay_between_one_and_ten_and_a_longer_list_keeps_its_rounds()
    {
        using var maker = OpenEditor();
        Editor.AddRound();
        Assert.Equal(10, Editor.Drafts.tempStageInfos.Count);
        // Twelve removals are more than the ten rounds, so the last few meet the lower limit and
        // one round remains.
        for (var i = 0; i < 12; i++)
            Editor.RemoveRound();
        Assert.Single(Editor.Drafts.tempStageInfos);

        maker.Tap("보스 던전");
        maker.Frames(2);
        var rounds = Editor.Drafts.tempBossDungeonInfos;
        var first = rounds[0];
        // -4 is raised to 1. Going up to 3 afterwards must append to the list and leave the first
        // round as it was.
        Enter(maker, Editor.BossDungeonCountInput, "-4");
        Assert.Single(rounds);
        Enter(maker, Editor.BossDungeonCountInput, "3");
        Assert.Equal((3, first), (rounds.Count, rounds[0]));
    }

    [Fact]
    public void Minion_fields_hold_to_the_kinds_that_exist_and_a_wave_never_holds_a_kind_twice()
    {
        using var maker = OpenEditor();
        var last = Enum.GetValues<MinionIndex>()[^1];
        var round = Editor.GetFocusedRound();
        Enter(maker, Editor.BossIndexInput, "-3");
        Assert.Equal(MinionIndex.TYPE_1, round.bossIndex);
        Enter(maker, Editor.BossPerInput, "1");
        Enter(maker, Editor.MobLevelInput, "0");
        // The typed 1 and 0 are both raised to 2, the lowest value that these two fields take.
        Assert.Equal((2f, 2), (round.BossPer, Editor.GetStageInfo().MinionUpLevel));

        round.AddWave();
        // The wave was added to the round directly, not by a tap, so the columns are rebuilt
        // before the last one is looked up.
        Editor.stageColumnHead.Rebuild();
        var wave = round.GetWaveCount() - 1;
        var column = Editor.stageColumnHead.Columns.Last();
        maker.Tap(column.AddButton);
        maker.Tap(column.AddButton);
        var (first, second) = (round.GetWavePiece(wave, 0), round.GetWavePiece(wave, 1));
        // The box is opened on the second entry. Typing the first entry's kind there must not
        // leave the two alike.
        Editor.SetEnemyBoxEnable(wave, 1);
        Enter(maker, Editor.enemyBox.IndexInput, $"{(int)first.minionIndex}");
        Assert.NotEqual(first.minionIndex, second.minionIndex);
        Enter(maker, Editor.enemyBox.IndexInput, "500");
        Enter(maker, Editor.enemyBox.CountInput, "-2");
        // 500 falls to the last kind and -2 becomes 1, whereas a typed 0 is kept, as the next
        // check shows.
        Assert.Equal((last, 1), (second.minionIndex, second.Count));
        Enter(maker, Editor.enemyBox.CountInput, "0");
        Assert.Equal(0, second.Count);

        // The box edits an entry of the round in view, and closes when its wave goes.
        maker.Tap(column.RemoveButton);
        Assert.False(Editor.enemyBox.Visible);

        maker.Tap("정복");
        Enter(maker, Editor.ConqureBossIndexInput, "200");
        Enter(maker, Editor.ConqureStartLevelInput, "0");
        var land = Editor.GetConqureStageEntity();
        Assert.Equal((last, 1), (land.BossMinionIndex, land.StartLevel));
        maker.Tap("랜덤 유물");
        Enter(maker, Editor.Box.GetAllBelow<EditorRelicMinionColumn>().First().MobLevelInput, "-1");
        Assert.Equal(MinionIndex.TYPE_1, Editor.GetRandomRelicEntity().minionArray[0]);

        maker.Tap("시간 던전");
        // Pieces that are not shown are in the tree as well, so they are filtered out before
        // counting. Position 2 is the third round, which the text at the end calls round 3.
        maker.Tap(Editor.Box.GetAllBelow<EditorBossDungeonPiece>().Where(piece => piece.IsShown).ElementAt(2).Box);
        Enter(maker, Editor.bossInfoBox.IndexInput, "999");
        Assert.Equal(last, Editor.GetTimeDungeonInfo(2).minionIndex);
        Assert.Equal($"라운드 3 / 총{Editor.Drafts.tempTimeDungeonInfos.Count}", Editor.RoundText.Text);
    }

    private static GameDriver OpenEditor()
    {
        var maker = new GameDriver(launch: new() { Scene = EmberdelveGame.EditorScene });
        maker.Play(1);
        return maker;
    }

    private static void Enter(GameDriver maker, NumberInput input, string text)
    {
        // Emptying the field first makes the typed text replace the old number instead of joining
        // it. The two frames let the editor take the value in before a test reads it.
        input.Field.Text = "";
        maker.Type(input.Field, text, enter: true);
        maker.Frames(2);
    }
}
