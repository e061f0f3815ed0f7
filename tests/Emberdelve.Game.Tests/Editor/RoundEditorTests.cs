namespace Emberdelve.Game.Tests;

public sealed class RoundEditorTests
{
    private static EditorRoundHandler Editor => EditorRoundHandler.Inst;

    [Fact]
    public void A_saved_round_is_the_one_that_the_game_fights()
    {
        using var content = new EditedContent();
        using (var maker = OpenEditor())
        {
            var round = Editor.GetStageInfo().GetStageQuestPiece(0);
            Enter(maker, Editor.BossIndexInput, "500");
            maker.Tap(Editor.Box.GetAllBelow<EditorRoundColumnPiece>().First().Box);
            Enter(maker, Editor.enemyBox.CountInput, "23");
            maker.Tap(Editor.SaveButton);
            Assert.Contains("저장 완료", Editor.StatusText.Text);
        }

        using var game = GameDriver.InTown();
        game.EnterFight(DungeonType.STAGE);
        Assert.InRange(DungeonManager.Inst.LeftCount, 23, 40);
        game.Overpower(() => DungeonManager.Inst.roundBossMinion is not null);
        Assert.Equal(Enum.GetValues<MinionIndex>()[^1], DungeonManager.Inst.roundBossMinion!.GetMinionIndex());
    }

    [Fact]
    public void An_empty_wave_is_refused_with_a_reason_and_no_file_changes()
    {
        using var content = new EditedContent();
        var file = StageInformationSO.FileOf(StageIndex.STAGE_1);
        var before = Content.ReadText(file);
        using var maker = OpenEditor();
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
        for (var i = 0; i < 12; i++)
            Editor.RemoveRound();
        Assert.Single(Editor.Drafts.tempStageInfos);

        maker.Tap("보스 던전");
        maker.Frames(2);
        var rounds = Editor.Drafts.tempBossDungeonInfos;
        var first = rounds[0];
        Enter(maker, Editor.BossDungeonCountInput, "-4");
        Assert.Single(rounds);
        Enter(maker, Editor.BossDungeonCountInput, "3");
        Assert.Equal((3, first), (rounds.Count, rounds[0]));
    }

    private static GameDriver OpenEditor()
    {
        var maker = new GameDriver(launch: new() { Scene = EmberdelveGame.EditorScene });
        maker.Play(1);
        return maker;
    }

    private static void Enter(GameDriver maker, NumberInput input, string text)
    {
        input.Field.Text = "";
        maker.Type(input.Field, text, enter: true);
        maker.Frames(2);
    }
}
