/*
 * Adds a required goal number to the quest data whose action is a RefeatQuestType.
 */
namespace Emberdelve.Game.Rules;

public sealed class RefeatQuestInformation : QuestInformation<RefeatQuestType>
{
    public required int Goal { get; init; }
}
