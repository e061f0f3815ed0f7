/*
 * Splits an amount among flying icons, each of which pays its share on landing. IconsFor chooses
 * how many fly, and GetCost reuses hidden trains, so the pool grows only while all of them are in
 * flight.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Flies a handful of a currency's icons to its box, and pays an amount in pieces as they land.</summary>
public sealed class CostTrainHandler : Widget
{
    private readonly List<CostTrain> poolingCosts = [];

    public void DoCostTrain(Box from, CostType costType, int costAdded)
    {
        var count = IconsFor(costType, costAdded);
        var (start, end) = (from.CanvasCenter, MainUIManager.Inst.GetCostBoxAnchorPos(costType));
        for (var i = 0; i < count; i++)
            GetCost().SetEnable(start, end, costType, costAdded / count);
    }

    protected override void Build(Box root) => root.Fill();

    /// <summary>
    /// More icons fly for larger amounts: 500 gold gives 10 icons of 50 each, 20,000 gold gives 25
    /// of 800.
    /// </summary>
    private static int IconsFor(CostType costType, int amount) =>
        (costType, amount) switch
        {
            (CostType.GOLD, > 100 and < 1_000) or (CostType.DIA, > 10 and < 20) => 10,
            (CostType.SOUL_STONE, > 10 and < 100) => 10,
            (CostType.GOLD, > 1_000 and < 10_000) or (CostType.SOUL_STONE, > 100 and < 1_000) => 15,
            (CostType.DIA, > 20) => 20,
            (CostType.GOLD, > 10_000) or (CostType.SOUL_STONE, > 1_000) => 25,
            _ => 5,
        };

    private CostTrain GetCost()
    {
        if (poolingCosts.Find(train => !train.GetEnable()) is { } free)
            return free;
        poolingCosts.Add(new CostTrain());
        Box.AddChild(poolingCosts[^1].Box);
        return poolingCosts[^1];
    }
}
