/*
 * Two values counted from zero, so an unset variable reads as DATA.
 */
namespace Emberdelve.Game.Rules;

public enum CloudTimerLadderDataType
{
    DATA,
    LADDER_SCORE,
}
