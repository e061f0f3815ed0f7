namespace Emberdelve.Game.Rules;

/// <summary>Whether a stage is unlocked, and which of its rounds are cleared.</summary>
public sealed class StageProgress(StageIndex stageIndex)
{
    public StageIndex stageIndex = stageIndex;
    public bool[] stageClears = new bool[Enums.STAGE_ROUND_COUNT];
    public bool hasThis = stageIndex == StageIndex.STAGE_1;

    /// <summary>The first round not cleared; the last round when all are.</summary>
    public int CurrentLevel => FullClear() ? Enums.STAGE_ROUND_COUNT - 1 : Array.IndexOf(stageClears, false);

    public int GetRoundLevel() => CurrentLevel;

    public bool IsClear(int roundIndex) => stageClears[roundIndex];

    public bool IsOpen(int roundIndex) => CurrentLevel >= roundIndex;

    public bool FullClear() => !stageClears.Contains(false);

    public bool HasStage() => hasThis;

    public void SetHasStage() => hasThis = true;

    public void AddRoundLevel(int targetRound)
    {
        stageClears[targetRound] = true;
        if (FullClear())
            DataManager.Inst.GetStageInventory().GetNewStage(stageIndex);
    }
}
