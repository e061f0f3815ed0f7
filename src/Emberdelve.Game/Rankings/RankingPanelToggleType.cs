namespace Emberdelve.Game;

public enum RankingPanelToggleType
{
    TOTAL,
    TIMER_LADDER,
}
