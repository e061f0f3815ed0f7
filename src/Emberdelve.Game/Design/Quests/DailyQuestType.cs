namespace Emberdelve.Game.Rules;

/// <summary>The action that a daily quest counts.</summary>
public enum DailyQuestType
{
    SMELTING_COUNT,
    ROUND_CLEAR,
    DESTROY_ROCK,
    KILL_MOB,
    CLEAR_DUNGEON_STAGE,
    CLEAR_DUNGEON_BOSS,
    CLEAR_DUNGEON_TIME,
    CLEAR_DUNGEON_LIMIT,
}
