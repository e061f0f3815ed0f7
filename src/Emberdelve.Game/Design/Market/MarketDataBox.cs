/*
 * Holds the market's timers, reroll price and EXP awards, and loads the rest of its design from
 * data/market.json. OnWake publishes the instance, reads the file and rejects lists that the draws
 * could not work with. The public lists read straight through to that data, so they can be used
 * only after OnWake, whereas the methods for EXP, cost and timers rest on constants and need no
 * data.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The time market: its timers, its EXP and what each market level can offer.</summary>
public sealed partial class MarketDataBox : Component
{
    public const int MarketRerollCost = 90;
    public const float MARKET_RESET_TIME = 480;
    public const float VIDEO_REWARD_RESET_TIME = 600;

    private const string File = "data/market.json";
    private const int MarketScrollEXP = 35;
    /// <summary>
    /// The base of every purchase award, to which the price adds whole steps, as integer division
    /// drops the remainder: 150,000 gold gives 3 + 2 = 5, and 99 diamonds give just 3.
    /// </summary>
    private const int DefaultPurchaseEXP = 3;
    private const int freeRerollEXP = 2;
    private const int costRerollEXP = 4;
    private const int levelEXP = 1;

    private Data data = null!;

    public static MarketDataBox Inst { get; private set; } = null!;

    public IReadOnlyList<int> marketTargetEXPs => data.marketTargetEXPs;
    public IReadOnlyList<ItemIndex> purchaseAbleItems => data.purchaseAbleItems;

    /// <summary>The chances of a level's three minerals.</summary>
    public IReadOnlyList<float> MarketPerChances => data.MarketPerChances;

    /// <summary>The chances of a level's two boxes.</summary>
    public IReadOnlyList<float> BoxPers => data.BoxPers;

    protected override void OnWake()
    {
        Inst = this;
        data = Content.Read<Data>(File);
        DesignCheck.Positive(marketTargetEXPs, File, nameof(marketTargetEXPs));
        // PickItem draws from this list, so it must have something to draw.
        Content.Require(purchaseAbleItems.Count > 0, File, nameof(purchaseAbleItems), "at least one item");
        // PickMineral chooses among three minerals and adds the first two chances to get its upper
        // limit, so the count has to match.
        Content.Require(MarketPerChances.Count == 3, File, nameof(MarketPerChances), "3 chances");
        Content.Require(BoxPers.Count == 2, File, nameof(BoxPers), "2 chances");
    }

    /// <summary>The market EXP for buying something at this price.</summary>
    public int GetPurchaseEXP(CostStruct cost) =>
        DefaultPurchaseEXP
        + cost.costType switch
        {
            CostType.GOLD => cost.Count / 70_000,
            CostType.DIA => cost.Count / 100,
            CostType.SOUL_STONE => cost.Count / 3_000,
            _ => 0,
        };

    /// <summary>The market EXP for an offer paid by an advert.</summary>
    public int GetPurchaseEXP() => DefaultPurchaseEXP;

    public int GetFreeRerollEXP() => freeRerollEXP;

    public int GetCostRerollEXP() => costRerollEXP;

    public int GetMarketScrollEXP() => MarketScrollEXP;

    public int GetLevelEXP() => levelEXP;

    public int GetMarketRerollCost() => MarketRerollCost;

    public float GetMarketResetTime() => MARKET_RESET_TIME;

    public float GetVideoRewardResetTime() => VIDEO_REWARD_RESET_TIME;

    private sealed record Data(
        int[] marketTargetEXPs,
        ItemIndex[] purchaseAbleItems,
        float[] MarketPerChances,
        float[] BoxPers
    );
}
