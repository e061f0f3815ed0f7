namespace Emberdelve.Game;

/// <summary>How well one stat of a forged piece was rolled.</summary>
public enum ItemAbilityGrade
{
    NORMAL,
    ADVANCED,
    FLAWLESS,
    PERFECT,
}
