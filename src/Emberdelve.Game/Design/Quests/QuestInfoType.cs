namespace Emberdelve.Game.Rules;

/// <summary>How a quest words its target.</summary>
public enum QuestInfoType
{
    COUNTING,
    TARGET_LEVEL,
    TARGET_STAGE,
    TARGET_ROUND,
    TARGET_CLEAR_BOSS_DUNGEON,
    TARGET_CLEAR_DUNGEON,
}
