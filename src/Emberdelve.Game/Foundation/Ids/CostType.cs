namespace Emberdelve.Game;

/// <summary>The four currencies.</summary>
public enum CostType
{
    GOLD,
    DIA,
    SOUL_STONE,
    GEM_STONE,
}
