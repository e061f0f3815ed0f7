namespace Emberdelve.Game.Rules;

/// <summary>A summary of the player for those who run the game. It is saved, and never read back.</summary>
public sealed record PlayerPreview(
    int heroLevel,
    int[] townLevels,
    int guideIndex,
    int playTime,
    int inappPurchasedCount,
    int diaCount
);
