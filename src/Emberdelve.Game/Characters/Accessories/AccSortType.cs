/*
 * Orders for the accessory list; each value must match its toggle's index.
 */
namespace Emberdelve.Game.Screens;

public enum AccSortType
{
    TIER_FIRST,
    STATS_TYPE,
}
