namespace Emberdelve.Game;

public sealed class TownQuestInformation : QuestInformation<TownQuestType>;
