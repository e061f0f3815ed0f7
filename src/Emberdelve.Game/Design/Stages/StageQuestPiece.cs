namespace Emberdelve.Game.Rules;

/// <summary>One round of a stage: its waves, then its boss.</summary>
public sealed class StageQuestPiece(StageIndex stage, int index)
{
    public StageIndex stageIndex = stage;
    public int myIndex = index;
    public List<StageQuestWave> questWaves = [new()];
    public MinionIndex bossIndex;

    /// <summary>The boss's power share.</summary>
    public float BossPer = 2;

    public StageQuestPiece()
        : this(StageIndex.STAGE_1, 0) { }

    public StageQuestWave GetWave(int wave) => questWaves[wave];

    public List<StageQuestWave> GetWaveList() => questWaves;

    public int GetWaveCount() => questWaves.Count;

    public StageQuestSpawnMob GetWavePiece(int wave, int piece) => questWaves[wave].GetPiece(piece);

    public void AddWave() => questWaves.Add(new());

    public void RemoveWave(int wave) => questWaves.RemoveAt(wave);

    public void AddPiece(int wave) => questWaves[wave].AddPiece(GetEmptyMinionIndex(wave));

    public void RemovePiece(int wave, int piece) => questWaves[wave].RemovePiece(piece);

    public void SetMinionIndex(int wave, int piece, MinionIndex minionIndex) =>
        GetWavePiece(wave, piece).SetMinionIndex(minionIndex);

    public bool ContainsMinion(int wave, MinionIndex minionIndex) => questWaves[wave].ContainsMinion(minionIndex);

    /// <summary>The first kind that the wave does not have yet.</summary>
    public MinionIndex GetEmptyMinionIndex(int wave) =>
        Enum.GetValues<MinionIndex>().FirstOrDefault(kind => !ContainsMinion(wave, kind));

    public float GetBossPer() => BossPer;

    public void SetBossPer(float count) => BossPer = count;

    public MinionIndex GetBossMinionIndex() => bossIndex;

    public void SetBossMinionIndex(MinionIndex minionIndex) => bossIndex = minionIndex;

    /// <summary>The round's number on the whole ladder, from 1 to 100.</summary>
    public int GetPieceRoundIndex() => (int)stageIndex * Enums.STAGE_ROUND_COUNT + myIndex + 1;

    /// <summary>The level of a wave's minions, by the stage as it was last saved. The boss counts as one wave more.</summary>
    public int GetFixedWaveMobLevel(int wave)
    {
        var round = GetPieceRoundIndex();
        var upLevel = StageDataBox.Inst.GetStageInformation().GetStageQuest(stageIndex).MinionUpLevel;
        return wave + wave * (round / 2) + upLevel * round;
    }

    public int GetFixedMinionSpawnCount(int wave) => questWaves[wave].GetFullSpawnMobCount();

    public List<MinionIndex> PickSpawnMinionList(int wave) => questWaves[wave].PickSpawnMinionList();

    /// <summary>The kinds in the round's waves, in order of first appearance.</summary>
    public List<MinionIndex> GetStageMobList() =>
        [.. questWaves.SelectMany(wave => wave.GetPieces()).Select(entry => entry.minionIndex).Distinct()];

    public int GetStageDifficulty() => questWaves.Select((wave, i) => wave.GetCount() * GetFixedWaveMobLevel(i)).Sum();
}
