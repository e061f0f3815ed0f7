namespace Emberdelve.Game.Rules;

/// <summary>The shop offers that are paid for with what the player has earned.</summary>
public enum InappExtraCostType
{
    RUNE_PACK_LEVEL_1,
    RUNE_PACK_LEVEL_2,
}
