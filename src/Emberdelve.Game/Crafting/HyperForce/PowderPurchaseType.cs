namespace Emberdelve.Game;

/// <summary>What pays for an exchange.</summary>
public enum PowderPurchaseType
{
    Powder,
    Cost,
    Mineral,
}
