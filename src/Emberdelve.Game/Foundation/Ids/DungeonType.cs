namespace Emberdelve.Game;

/// <summary>The town field and every kind of fight.</summary>
public enum DungeonType
{
    TOWN,
    STAGE,
    BOSS_DUNGEON,
    TIME_DUNGEON,
    LIMIT_DUNGEON,
    CONQURE,
    RANDOM_RELIC,
    LADDER_DUNGEON,
    TIMER_LADDER_DUNGEON,
}
