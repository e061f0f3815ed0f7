/*
 * Order matters: AccDataBox derives a category by dividing the rune type's number.
 */
namespace Emberdelve.Game.Rules;

public enum RuneCategories
{
    RUNE_HP,
    RUNE_AP,
    RUNE_AD,
    RUNE_GOLD,
    RUNE_INGOT,
    RUNE_EXP,
    RUNE_LD_DECREASE,
    RUNE_LD_INCREASE,
    RUNE_DUNGEONTIME,
    RUNE_EQUIP_STATS,
}
