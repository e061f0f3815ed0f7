namespace Emberdelve.Game;

/// <summary>Which currency display animates when a currency changes.</summary>
public enum CostBoxAnimationLevel
{
    NONE,
    UPPER,
    LOWER,
}
