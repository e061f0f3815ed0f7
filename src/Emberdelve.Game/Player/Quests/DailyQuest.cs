using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>A quest that pays once between two daily resets.</summary>
public sealed class DailyQuest : CountedQuest<DailyQuestType>
{
    public DailyQuestType questType;

    [JsonPropertyOrder(2)]
    public bool isRewarded;

    [JsonPropertyOrder(2)]
    public CostStruct rewardCosts;

    public QuestStats GetQuestStats() =>
        !LevelClear() ? QuestStats.PROCESSING
        // Past the goal as well: a count saved under a higher goal than the design has now is still to be paid.
        : !isRewarded ? QuestStats.CLEAR_NON_REWARD
        : QuestStats.CLEAR;

    public bool IsClear() => GetQuestStats() == QuestStats.CLEAR;

    public void SetClear() => isRewarded = true;

    public bool IsRewarded() => isRewarded;

    public void Reset() => (CurrentCount, isRewarded) = (0, false);

    protected override QuestInformation<DailyQuestType> Info() => QuestDataBox.Inst.GetQuestInformation(questType);
}
