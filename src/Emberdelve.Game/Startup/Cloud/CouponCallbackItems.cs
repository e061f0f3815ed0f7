namespace Emberdelve.Game.Rules;

/// <summary>What a coupon pays.</summary>
public readonly record struct CouponCallbackItems(CostType costType, int amount);
