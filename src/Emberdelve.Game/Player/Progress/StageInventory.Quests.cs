namespace Emberdelve.Game.Rules;

// Daily quests, repeat quests and achievements.
public sealed partial class StageInventory
{
    public DailyQuest GetDailyQuest(int index) => dailyQuests[index];

    public RefeatQuest GetRefeatQuest(int index) => refeatQuests[index];

    public AchiveQuest GetAchiveQuest(AchivementQuestType questType) => achiveQuests[(int)questType];

    public AchiveFullQuest GetAchiveFullQuest(AchiveToggleType achiveToggleType) =>
        achiveFullQuests[(int)achiveToggleType];

    /// <summary>Counts for the first daily quest of the kind that has not been rewarded.</summary>
    public void DoQuest(DailyQuestType qt, int amount) =>
        Array.Find(dailyQuests, quest => quest.questType == qt && !quest.IsClear())?.SetCount(true, amount);

    public void DoQuest(RefeatQuestType qt, int amount) =>
        Array.Find(refeatQuests, quest => quest.questType == qt)?.SetCount(true, amount);

    public void DoQuest(AchivementQuestType qt, int amount) => GetAchiveQuest(qt).SetCount(true, amount);

    /// <summary>Whether a daily or repeat quest is waiting to be claimed.</summary>
    public bool HasClearedDailyRefeatQuest() =>
        dailyQuests.Any(quest => quest.GetQuestStats() == QuestStats.CLEAR_NON_REWARD)
        || refeatQuests.Any(quest => quest.LevelClear());

    public bool HasClearedAchive() => achiveQuests.Any(quest => quest.IsClaimable());

    public bool HasClearAbleAchiveQuests(AchiveToggleType targetType) =>
        AchievementsOf(targetType).Any(quest => quest.IsClaimable());

    /// <summary>How many achievement rewards of one side have been taken.</summary>
    public int GetAchiveToggleLevels(AchiveToggleType target) => AchievementsOf(target).Sum(quest => quest.level);

    private IEnumerable<AchiveQuest> AchievementsOf(AchiveToggleType side) =>
        achiveQuests.Where(quest => quest.GetAchiveToggleType() == side);
}
