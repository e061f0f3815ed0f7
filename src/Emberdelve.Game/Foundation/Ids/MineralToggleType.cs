namespace Emberdelve.Game;

/// <summary>The pages of the forge tab.</summary>
public enum MineralToggleType
{
    SMELTING,
    REFINE,
    MIX,
    SELL,
}
