/*
 * Tracks one achievement by a running count and a reward level, and looks up goals and texts in
 * AchiveDataBox by questType. Taking a reward raises only the level, so the count carries on
 * towards the next, separately looked-up goal. Callers check IsClaimable before DoClear, which
 * tests nothing itself.
 */
namespace Emberdelve.Game.Rules;

/// <summary>An achievement: a lifetime count, and how many of its rewards have been taken.</summary>
public sealed class AchiveQuest(AchivementQuestType questType)
{
    public AchivementQuestType questType = questType;
    public int CurrentCount;
    public int level;

    private AchivementInformation Info => AchiveDataBox.Inst.GetAchivementInformation(questType);

    public void SetCount(bool add, int amount) =>
        CurrentCount = Amounts.AddCapped(CurrentCount, add ? amount : -amount, int.MaxValue);

    public int GetCurrentCount() => CurrentCount;

    public int GetTargetCount() => Info.GetTargetCount(level);

    public float GetPercentage() => Math.Min(Amounts.Fraction(CurrentCount, GetTargetCount()), 1);

    public int GetLevel() => level;

    public int GetMaxLevel() => Info.GetLength();

    public bool IsFullClear() => level >= GetMaxLevel();

    public bool LevelClear() => CurrentCount >= GetTargetCount();

    /// <summary>
    /// LevelClear runs first, so the goal is looked up even when level already equals GetMaxLevel.
    /// </summary>
    public bool IsClaimable() => LevelClear() && !IsFullClear();

    public void DoClear() => level++;

    public AchiveToggleType GetAchiveToggleType() =>
        Info.GetOutQuest() ? AchiveToggleType.OUT_QUEST : AchiveToggleType.IN_QUEST;

    public string GetNameString() => Info.GetNameString();

    public string GetInfoString() => Info.GetInfoString();
}
