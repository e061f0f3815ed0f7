namespace Emberdelve.Game.Rules;

/// <summary>The contents of a package or of an extra-cost offer.</summary>
public sealed record InappReward(InappRewardPiece[] rewardItems, InappType inappType = default);
