namespace Emberdelve.Game.World;

/// <summary>The phase of a round in a stage or a dungeon.</summary>
public enum DungeonStats
{
    WATING,
    FIGHTING,
    BOSS_ANIMATING,
    BOSS_FIGHTING,
    RESULT,
}
