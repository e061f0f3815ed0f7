/*
 * Groups plain melee, shots and throws, small bolts, then melee with a status; two empty entries
 * end it.
 */
namespace Emberdelve.Game;

public enum MinionDefaultAttackType
{
    MELEE_ATTACK,
    ARROW_ATTACK,
    THROW_SPEAR,
    THROW_WOOD,
    FIRE_BOLT_SMALL,
    ICE_BOLT_SMALL,
    LIGHTNING_BOLT_SMALL,
    DARK_BOLT_SMALL,
    MELEE_FREEZE,
    MELEE_POISON,
    MELEE_IGNITE,
    MELEE_WEAKNESS,
    MELEE_FEAR,
    EMPTY_1,
    EMPTY_2,
}
