namespace Emberdelve.Game;

/// <summary>The kinds of cheat report.</summary>
public enum ScamCheckType
{
    DIAMOND,
    RANK_ROUND,
}
