/*
 * The choice shows one toggle per value, in numeric order.
 */
namespace Emberdelve.Game.Screens;

public enum RankingPanelToggleType
{
    TOTAL,
    TIMER_LADDER,
}
