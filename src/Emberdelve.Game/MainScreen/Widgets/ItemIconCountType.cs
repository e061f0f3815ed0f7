namespace Emberdelve.Game;

public enum ItemIconCountType
{
    LEVEL,
    COUNT,
}
