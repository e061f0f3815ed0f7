/*
 * Decides a drop's picture and size in FieldItem and its grant in FightItemManager.
 */
namespace Emberdelve.Game.World;

public enum FieldItemSpawnType
{
    GOLD,
    MINERAL_PIECE,
    MINERAL_INGOT,
    ACC,
    MISC,
}
