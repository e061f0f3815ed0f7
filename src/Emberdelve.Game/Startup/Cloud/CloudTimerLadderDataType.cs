namespace Emberdelve.Game;

public enum CloudTimerLadderDataType
{
    DATA,
    LADDER_SCORE,
}
