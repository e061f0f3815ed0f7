/*
 * Names the hammer's upgrade tracks; the names are also part of their text and picture keys.
 */
namespace Emberdelve.Game.Rules;

public enum HammerUpgradeType
{
    FORCE_GRADE_MIN,
    FORCE_GRADE_MAX,
    FORCE_REWARD,
    SUPER_FORCE_PER,
    FORCE_LOW_INGOT_PER,
}
