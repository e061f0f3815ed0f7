/*
 * Selects the growth per level that SkillSubAbilitys applies to a number.
 */
namespace Emberdelve.Game.Rules;

public enum SubSkillAbilityType
{
    RANGE,
    DIST,
    TIME,
    AMOUNT,
}
