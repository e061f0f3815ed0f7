/*
 * Selects how MinionSpawner.DoSpawn fills its room with enemies.
 */
namespace Emberdelve.Game.World;

public enum SpawnerType
{
    NORMAL,
    BOSS,
    WAVE,
}
