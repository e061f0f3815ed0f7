namespace Emberdelve.Game.Rules;

/// <summary>What an extra-cost offer is paid with.</summary>
public enum ExtraCostPurchaseType
{
    DIAMOND,
    ITEM_ORE_POWDER,
}
