namespace Emberdelve.Game;

/// <summary>The leagues of the ladder.</summary>
public enum LadderTier
{
    NONE,
    IRON,
    BRONZE,
    SILVER,
    GOLD,
    PLATINUM,
    EMERALD,
    DIAMOND,
    MASTER,
    GRANDMASTER,
    CHALLANGER,
}
