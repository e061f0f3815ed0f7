/*
 * Lists the stage and five dungeon kinds as separate values.
 */
namespace Emberdelve.Game.Shell;

public enum EditorEditDungeonType
{
    STAGE,
    BOSS_DUNGEON,
    TIME_DUNGEON,
    LIMIT_DUNGEON,
    CONQURE_DUNGEON,
    RANDOM_RELIC_DUNGEON,
}
