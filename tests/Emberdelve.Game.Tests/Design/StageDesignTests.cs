using static Emberdelve.Game.Rules.MinionIndex;

namespace Emberdelve.Game.Tests.Design;

public sealed class StageDesignTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithServices();

    private static StageDataBox Box => StageDataBox.Inst;
    private static StageInformationSO Stages => Box.stageInformation;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_scaling_rule_steps_every_five_and_ten_rounds_up_to_its_cap()
    {
        Assert.Equal(
            [100, 100, 500, 650, 1320, 1_295_970],
            new[] { 0, 1, 5, 6, 11, 1000 }.Select(round => Box.GetFixedValue(round, 100, 50, 10))
        );
        Assert.Equal(
            [520, 1250, 134_525, 100_000_000_000_000],
            new[] { 4, 5, 100, int.MaxValue }.Select(Box.GetGuildTargetEXP)
        );
    }

    [Fact]
    public void Every_round_has_a_tougher_boss_than_the_one_before()
    {
        var bossHp = Enum.GetValues<StageIndex>()
            .SelectMany(stage => Stages.GetStageQuest(stage).stageQuestPieces)
            .Select(round =>
                (1 + round.BossPer)
                * MinionDataBox.Inst.GetMinionStatsSheet().GetHP(round.GetFixedWaveMobLevel(round.GetWaveCount()))
            )
            .ToList();

        Assert.Equal(bossHp.Order(), bossHp);
    }

    [Fact]
    public void A_stage_changes_only_when_it_is_saved()
    {
        var plan = Stages.GetStageQuest(StageIndex.STAGE_3);
        var round = plan.GetStageQuestPiece(4);
        var level = round.GetFixedWaveMobLevel(0);
        plan.SetUpLevel(1);
        Assert.Equal(level, round.GetFixedWaveMobLevel(0));

        Stages.SaveStageQuest(StageIndex.STAGE_3, RecordJson.ToJson(new StageQuestWrapper { objectTarget = plan }));
        Assert.Equal([25, 38, 51], Enumerable.Range(0, 3).Select(round.GetFixedWaveMobLevel));
    }

    [Fact]
    public void Stage_and_round_list_texts_have_the_compact_numeric_form()
    {
        const string stage =
            """{"objectTarget":{"stageIndex":0,"stageQuestPieces":[{"stageIndex":0,"myIndex":0,"questWaves":[{"stageQuestSpawnMobs":[{"minionIndex":4,"Count":2},{"minionIndex":0,"Count":1}]},{"stageQuestSpawnMobs":[{"minionIndex":4,"Count":1}]}],"bossIndex":12,"BossPer":2.5}],"MinionUpLevel":1}}""";
        const string list = """{"objects":[{"RoundIndex":0,"minionIndex":20}]}""";
        Stages.SaveStageQuest(StageIndex.STAGE_1, stage);
        Box.bossDungeonInformation.SaveBossDungeonInfo(list);

        var plan = Stages.GetStageQuest(StageIndex.STAGE_1);
        var round = plan.GetStageQuestPiece(0);
        Assert.Equal(stage, RecordJson.ToJson(new StageQuestWrapper { objectTarget = plan }));
        Assert.Equal(
            list,
            RecordJson.ToJson(new BossDungeonInfoWrapper { objects = Box.bossDungeonInformation.GetBossDungeonInfos() })
        );
        Assert.Equal([TYPE_5, TYPE_5, TYPE_1], round.PickSpawnMinionList(0));
        Assert.Equal([TYPE_5, TYPE_1], round.GetStageMobList());
        Assert.Equal(TYPE_2, round.GetEmptyMinionIndex(0));
        Assert.Equal(2 * 1 + 1 * 2, round.GetStageDifficulty());
    }

    [Fact]
    public void Empty_texts_read_as_blank_plans_that_cannot_be_written_to_disk()
    {
        Stages.SaveStageQuest(StageIndex.STAGE_1, "");
        Box.timeDungeonInformation.SaveTimeDungeonInfo("");

        Assert.Equal(
            Enumerable.Range(0, 10),
            Stages.GetQuestInfo(StageIndex.STAGE_1).stageQuestPieces.Select(round => round.myIndex)
        );
        Assert.Equal(
            Enum.GetValues<MinionIndex>(),
            Box.timeDungeonInformation.GetTimeDungeonInfos().Select(round => round.minionIndex)
        );
        Assert.Throws<ContentException>(Box.GetEditableFiles);
    }

    [Fact]
    public void Writing_unedited_design_reproduces_the_shipped_files()
    {
        var files = Box.GetEditableFiles();

        Assert.Equal(15, files.Count);
        Assert.All(files, file => Assert.Equal(Content.ReadText(file.File), file.Text));
    }

    [Fact]
    public void Minions_of_a_room_never_appear_on_its_walls()
    {
        var room = new RoomInfo();
        room.AddRoomVectors([new(0, 0), new(1, 0), new(1, 0), new(2, 0)]);
        room.AddBossWallVectors([new(0, 0), new(1, 0)]);
        room.AddRoomWallVectors([new(2, 0)]);
        room.InitializeFight();

        Assert.Equal([new Cell(1, 0)], Enumerable.Range(0, 20).Select(_ => room.PickRandomMinionSpawnPos()).Distinct());
        Assert.Equal((true, false), (room.HasBossWall(), room.HasRoomWall()));
    }

    [Fact]
    public void A_room_keeps_at_least_one_wave_and_one_entry_for_each_kind()
    {
        var room = new RoomInfo();
        room.waveSpawnInfo.RemoveWave(0);
        room.waveSpawnInfo.GetWaveInfo(0).RemoveWavePiece(0);
        room.AddSpawnMinion(TYPE_3);
        room.AddSpawnMinion(TYPE_3);

        Assert.Equal((1, 1), (room.GetWaveMinionFullSpawnCount(), room.GetNoramlMinionFullSpawnCount()));
    }
}
