namespace Emberdelve.Game;

public enum SubSkillAbilityType
{
    RANGE,
    DIST,
    TIME,
    AMOUNT,
}
