namespace Emberdelve.Game;

public enum UnitType
{
    HERO,
    MINION,
    KNIGHT,
    ROCK,
    BOSSROCK,
    LADDER_HERO,
}
