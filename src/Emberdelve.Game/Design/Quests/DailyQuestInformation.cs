/*
 * Adds the count to reach, which GetDailyQuest copies into each new quest.
 */
namespace Emberdelve.Game.Rules;

public sealed class DailyQuestInformation : QuestInformation<DailyQuestType>
{
    public required int Goal { get; init; }
}
