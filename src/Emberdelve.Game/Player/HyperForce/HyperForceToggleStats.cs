namespace Emberdelve.Game.Rules;

/// <summary>Whether a hyper-force set is usable or must be bought first.</summary>
public enum HyperForceToggleStats
{
    FREE,
    LOCKED,
}
