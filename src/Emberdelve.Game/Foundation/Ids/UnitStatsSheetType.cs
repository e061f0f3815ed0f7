namespace Emberdelve.Game;

/// <summary>A unit's four input sheets, then its final values at full strength and as a fight has changed them.</summary>
public enum UnitStatsSheetType
{
    START,
    STAT,
    POW,
    ABILITY,
    FINAL_START,
    FINAL_CURRENT,
}
