namespace Emberdelve.Game.Rules;

/// <summary>A quest that starts over as soon as its reward is taken.</summary>
public sealed class RefeatQuest : CountedQuest<RefeatQuestType>
{
    public RefeatQuestType questType;

    public QuestStats GetQuestStats() => LevelClear() ? QuestStats.CLEAR_NON_REWARD : QuestStats.PROCESSING;

    /// <summary>A repeat quest is never finished for good.</summary>
    public bool IsClear() => false;

    public void SetClear() => CurrentCount = 0;

    protected override QuestInformation<RefeatQuestType> Info() => QuestDataBox.Inst.GetQuestInformation(questType);
}
