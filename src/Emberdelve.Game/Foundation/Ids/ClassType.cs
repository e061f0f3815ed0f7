/*
 * Numbers the classes from 0 in declaration order, so inserting one renumbers those after it.
 */
namespace Emberdelve.Game;

/// <summary>The classes of knight.</summary>
public enum ClassType
{
    WARRIOR,
    KNIGHT,
    SPEAR_MAN,
    PALADIN,
    ARCHER,
    WIZARD,
    DRUID,
    MAGE,
    NECROMANCER,
    CLERIC,
    ASSASSINE,
    THIEF,
}
