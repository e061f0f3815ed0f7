namespace Emberdelve.Game;

/// <summary>The rarity of everything but equipment.</summary>
public enum ItemTier
{
    TIER_1,
    TIER_2,
    TIER_3,
    TIER_4,
    TIER_5,
    TIER_6,
    TIER_7,
    TIER_8,
    TIER_9,
    TIER_10,
}
