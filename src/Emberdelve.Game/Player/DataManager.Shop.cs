/*
 * Keeps the current offers of the time market and the advert rewards in two arrays, and passes
 * purchases, the advert switch and the market level on to inappInventory and userStats. The arrays
 * are replaced as a whole by their setters. A screen may ask for any slot, because a missing one
 * is answered with a sold-out placeholder.
 */
namespace Emberdelve.Game.Rules;

// Purchases, the time market and the advert rewards.
public sealed partial class DataManager
{
    private const int PlaceholderPrice = 100;
    private const int PlaceholderAmount = 10;

    /// <summary>
    /// Empty and not null, so the slots can be read before the first offers are set.
    /// </summary>
    private TimeMarketItem[] timeMarketItems = [];
    private VideoRewardItem[] videoRewardItems = [];

    public void SetNoADS() => userStats.SetNoADS();

    public bool IsNoADS() => userStats.IsNoADS();

    public void AddInappPurchased(InappType inappType) => inappInventory.AddPurchased(inappType);

    public bool IsInappPurchased(InappType inappType) => inappInventory.IsPurchased(inappType);

    public void SetMarketEXP(bool add, int amount) => userStats.SetMarketEXP(add, amount);

    public int GetMarketLevel() => userStats.GetMarketLevel();

    public int GetMarketEXP() => userStats.GetMarketEXP();

    public int GetMarketTargetEXP() => userStats.GetMarketTargetEXP();

    /// <summary>
    /// Keeps the caller's array itself, so a later change to its elements shows here too.
    /// </summary>
    public void SetTimeShopItems(TimeMarketItem[] items) => timeMarketItems = items;

    public void SetVideoRewardItems(VideoRewardItem[] items) => videoRewardItems = items;

    /// <summary>
    /// Tells real offers from placeholders, which GetTimeShopItem hands out for a negative index or
    /// one past the end: with three offers, slot 3 is a placeholder.
    /// </summary>
    public bool HasMarketItems() => timeMarketItems.Length > 0;

    public bool HasVideoReward() => videoRewardItems.Length > 0;

    /// <summary>The offer in a slot; a sold-out placeholder when there is none.</summary>
    public TimeMarketItem GetTimeShopItem(int slotIndex) =>
        timeMarketItems.ElementAtOrDefault(slotIndex)
        ?? new(new(CostType.GOLD, PlaceholderPrice), PlaceholderGoods()) { isSoldOut = true };

    /// <summary>The reward in a slot; a sold-out placeholder when there is none.</summary>
    public VideoRewardItem GetVideoRewardItem(int slotIndex) =>
        videoRewardItems.ElementAtOrDefault(slotIndex) ?? new(PlaceholderGoods()) { isSoldOut = true };

    private static GachaRollPiece PlaceholderGoods() =>
        new GachaRollPiece().Initialize(MineralType.STONE, PlaceholderAmount);
}
