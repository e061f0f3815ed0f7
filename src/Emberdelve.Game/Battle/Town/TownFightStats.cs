/*
 * Tells waiting from mining in the town, with WATING as the default value.
 */
namespace Emberdelve.Game.World;

public enum TownFightStats
{
    WATING,
    MINING,
}
