namespace Emberdelve.Game.Rules;

/// <summary>The kinds of cheat report.</summary>
public enum ScamCheckType
{
    DIAMOND,
    RANK_ROUND,
}
