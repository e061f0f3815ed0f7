/*
 * The numbers index odds, names, prices and bonuses, so order matters.
 */
namespace Emberdelve.Game.Rules;

public enum RuneLevel
{
    LEVEL_1,
    LEVEL_2,
    LEVEL_3,
    LEVEL_4,
    LEVEL_5,
}
