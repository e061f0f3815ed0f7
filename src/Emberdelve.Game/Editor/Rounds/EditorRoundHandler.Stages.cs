namespace Emberdelve.Game;

public sealed partial class EditorRoundHandler
{
    private StageQuestSpawnMob? openEntry;

    private List<StageQuest> Stages => Drafts.tempStageInfos;

    public StageQuest GetStageInfo() => Stages[lastestFocusIndex];

    public void SetEnemyBoxEnable(StageQuestSpawnMob entry) => Change(() => openEntry = entry);

    public void SetEnemyBoxDisable() => Change(() => openEntry = null);

    public void AddRound()
    {
        if (Stages.Count == RoundDrafts.MostStages)
            return;
        Stages.Add(new());
        Drafts.Renumber();
        FocusRoundIndex(Stages.Count - 1);
    }

    public void RemoveRound()
    {
        if (Stages.Count == 1)
        {
            Log.Info("마지막 하나");
            return;
        }
        Stages.RemoveAt(lastestFocusIndex);
        Drafts.Renumber();
        FocusRoundIndex(0);
    }

    private Box StagePage()
    {
        var stage = GetStageInfo();
        var round = stage.GetStageQuestPiece(subToggleIndex);
        return Kit.Column(
            Kit.Row(
                Text($"라운드 {lastestFocusIndex + 1}-{subToggleIndex + 1} / 총 {Stages.Count}").Grow(),
                Small("스테이지 추가", AddRound),
                Small("스테이지 삭제", RemoveRound)
            ),
            Indexes(Stages.Count, lastestFocusIndex, FocusRoundIndex),
            Indexes(Enums.STAGE_ROUND_COUNT, subToggleIndex, SetSubFocusIndex),
            Number("몬스터 레벨", stage.GetUpLevel, stage.SetUpLevel, 2),
            Minion("보스", round.bossIndex, round.SetBossMinionIndex),
            Number("보스 배율", () => (int)round.BossPer, factor => round.SetBossPer(factor), 2),
            Kit.Row(
                Text($"웨이브 카운트 <color=yellow>{round.GetWaveCount()}</color>").Grow(),
                Small("웨이브 추가", round.AddWave)
            ),
            Enumerable.Range(0, round.GetWaveCount()).Select(wave => WaveColumn(round, wave)).ToArray()
        );
    }

    private Box WaveColumn(StageQuestPiece round, int wave)
    {
        var entries = round.GetWave(wave).GetPieces();
        var level = round.GetFixedWaveMobLevel(wave);
        var power = entries.Sum(entry =>
            entry.Count
            * new BattleMinionCard(level, entry.minionIndex, EnemyLevelType.NORMAL).GetLastStats(0).GetPower()
        );
        var column = Kit.Column(
                Kit.Row(
                    Text($"{wave + 1}."),
                    Text($"x{round.GetFixedMinionSpawnCount(wave)}"),
                    Text($"{power}").Gold().Grow(),
                    Small("추가", () => round.AddPiece(wave)),
                    Small("삭제", () => round.RemoveWave(wave)).Danger()
                ),
                Kit.Grid(
                    7,
                    entries
                        .Select(entry => Piece(entry.minionIndex, $"x{entry.Count}", () => SetEnemyBoxEnable(entry)))
                        .ToArray()
                )
            )
            .Well();
        return openEntry is { } open && entries.Contains(open) ? column.With(EnemyBox(entries, open)) : column;
    }

    private Box EnemyBox(List<StageQuestSpawnMob> wave, StageQuestSpawnMob entry) =>
        Kit.Column(
                Minion(
                    "몬스터",
                    entry.minionIndex,
                    kind => entry.minionIndex = wave.Any(other => other.minionIndex == kind) ? entry.minionIndex : kind
                ),
                Number("수량", entry.GetCount, count => entry.SetCount(count < 0 ? 1 : count), int.MinValue),
                Kit.Even(Small("제거", () => wave.Remove(entry)).Danger(), Small("닫기", SetEnemyBoxDisable))
            )
            .Card();
}
