namespace Emberdelve.Game;

/// <summary>What automatic forging compares two pieces by.</summary>
public enum AutoSmeltToggleType
{
    POWER_FIRST,
    DAMAGE_FIRST,
    HP_FIRST,
}
