namespace Emberdelve.Game;

public enum TotalRankingDisplayType
{
    POWER,
    NORMAL,
    EQUIPMENTS,
}
