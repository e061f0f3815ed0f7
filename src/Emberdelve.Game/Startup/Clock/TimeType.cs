namespace Emberdelve.Game;

public enum TimeType
{
    NORMAL,
    DOUBLE,
    FORTH,
}
