namespace Emberdelve.Game;

public enum AccSortType
{
    TIER_FIRST,
    STATS_TYPE,
}
