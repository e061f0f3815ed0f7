namespace Emberdelve.Game;

/// <summary>The tabs of the adventure screen.</summary>
public enum AdventureType
{
    STAGE,
    BOSS_DUNGEON,
    TIME_DUNGEON,
    LIMIT_DUNGEON,
}
