namespace Emberdelve.Game;

/// <summary>What a score box of the fight screen shows.</summary>
public enum ScoreingBoxTextType
{
    SCORE,
    TIMER,
    DPS,
    KILL_COUNT,
    BEST_SCORE,
    CONQURE_PER,
    TIMER_LADDER_TIMER,
}
