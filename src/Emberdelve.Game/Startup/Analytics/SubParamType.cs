namespace Emberdelve.Game;

public enum SubParamType
{
    PLAYTIME,
    GUIDE,
    STAGE,
}
