/*
 * Names the kinds of unit that other code tells apart.
 */
namespace Emberdelve.Game.World;

public enum UnitType
{
    HERO,
    MINION,
    KNIGHT,
    ROCK,
    BOSSROCK,
    LADDER_HERO,
}
