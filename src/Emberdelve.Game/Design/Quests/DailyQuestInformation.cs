namespace Emberdelve.Game;

public sealed class DailyQuestInformation : QuestInformation<DailyQuestType>
{
    public required int Goal { get; init; }
}
