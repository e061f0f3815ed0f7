namespace Emberdelve.Game;

public sealed class RefeatQuestInformation : QuestInformation<RefeatQuestType>
{
    public required int Goal { get; init; }
}
