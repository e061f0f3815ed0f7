namespace Emberdelve.Game.Rules;

/// <summary>One entry of a package.</summary>
/// <param name="ItemLevel">Which box, potion, accessory or ingot; for diamonds, the bonus on top of the amount.</param>
public sealed record InappRewardPiece(InappRewardItemType itemType, int Amount, int ItemLevel = 0);
