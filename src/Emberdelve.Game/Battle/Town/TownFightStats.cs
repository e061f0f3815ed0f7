namespace Emberdelve.Game;

public enum TownFightStats
{
    WATING,
    MINING,
}
