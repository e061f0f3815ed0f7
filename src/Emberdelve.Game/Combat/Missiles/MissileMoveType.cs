namespace Emberdelve.Game;

public enum MissileMoveType
{
    DIRECTION,
    TARGETING,
    TARGET_SPACE,
    STOP,
    TIMER,
    SOUL,
}
