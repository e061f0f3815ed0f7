/*
 * RankPanel_Total indexes its lists by these values, so the orders must match.
 */
namespace Emberdelve.Game.Screens;

public enum TotalRankingDisplayType
{
    POWER,
    NORMAL,
    EQUIPMENTS,
}
