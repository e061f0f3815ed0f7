/*
 * Closes the generic quest data over TownQuestType and adds no members of its own.
 */
namespace Emberdelve.Game.Rules;

public sealed class TownQuestInformation : QuestInformation<TownQuestType>;
