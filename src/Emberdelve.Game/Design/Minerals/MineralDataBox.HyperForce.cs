/*
 * Prices and rates the hyper-force stones. Each getter looks its item up in the one table in
 * StoneOf and returns a single column, so a stone is rebalanced by editing its row alone.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class MineralDataBox
{
    public const UnitStatsType hyperForceAbilityTarget = UnitStatsType.LAST_DAMAGE_INCREASE;

    /// <summary>
    /// Any cost type other than DIA is answered with the gold price.
    /// </summary>
    public int GetCostToHyperStoneCost(CostType purchaseCostType, ItemIndex targetItem) =>
        purchaseCostType == CostType.DIA ? StoneOf(targetItem).Diamonds : StoneOf(targetItem).Gold;

    public int GetPowderToHyperStoneCost(ItemIndex targetItem) => StoneOf(targetItem).Powder;

    /// <summary>The ability that a stone adds when it succeeds.</summary>
    public float GetHyperForceAdds(ItemIndex itemIndex) => StoneOf(itemIndex).Adds;

    public int GetHyperForcePoint(ItemIndex itemIndex) => StoneOf(itemIndex).Points;

    public float GetForcePercentage(ItemIndex itemIndex) => StoneOf(itemIndex).SuccessChance;

    public int GetHyperForceToggleCost() => 1000;

    /// <summary>
    /// The arguments follow the order of HyperStone's parameters. In the first row, 75 diamonds,
    /// 50,000 gold or 150 powder buy a stone that adds 0.03 and 1 point with certainty. An item
    /// that is not listed gets the last row and no error.
    /// </summary>
    private static HyperStone StoneOf(ItemIndex item) =>
        item switch
        {
            ItemIndex.HYPER_FORCE_STONE_100 => new(75, 50_000, 150, 0.03f, 1, 1),
            ItemIndex.HYPER_FORCE_STONE_60 => new(125, 200_000, 450, 0.1f, 2, 0.6f),
            ItemIndex.HYPER_FORCE_STONE_30 => new(200, 300_000, 700, 0.2f, 5, 0.3f),
            ItemIndex.HYPER_FORCE_STONE_10 => new(200, 300_000, 700, 0.5f, 12, 0.1f),
            _ => new(200, 300_000, 400, 0.1f, 1, 0.1f),
        };

    private readonly record struct HyperStone(
        int Diamonds,
        int Gold,
        int Powder,
        float Adds,
        int Points,
        float SuccessChance
    );
}
