namespace Emberdelve.Game;

/// <summary>The pages of the upgrade tab.</summary>
public enum UpgradeToggleType
{
    GOLD,
    STAT,
    INFINITY,
}
