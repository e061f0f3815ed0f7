namespace Emberdelve.Game.Rules;

public sealed partial class QuestDataBox
{
    /// <summary>A new guide quest for a place in the chain; past its end, the player's place in the loop decides.</summary>
    public TownQuest PickTownQuest(int targetIndex, int loopIndex) =>
        HasTownQuest(targetIndex)
            ? new(townQuestArray[targetIndex], isLoopingQuest: false)
            : new(loopTownQuestArray.Clamped(loopIndex), isLoopingQuest: true);

    public DailyQuest GetDailyQuest(int index) =>
        new() { questType = (DailyQuestType)index, Goal = dailyQuestInfos[(DailyQuestType)index].Goal };

    public RefeatQuest GetRefeatQuest(int index) =>
        new() { questType = (RefeatQuestType)index, Goal = refeatQuestInfos[(RefeatQuestType)index].Goal };
}
