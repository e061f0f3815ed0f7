namespace Emberdelve.Game.Screens;

/// <summary>What pays for an exchange.</summary>
public enum PowderPurchaseType
{
    Powder,
    Cost,
    Mineral,
}
