/*
 * Pairs a price with a reward and a sold flag, which SetSoldOut raises and no method here lowers.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One offer of the time market.</summary>
public sealed class TimeMarketItem(CostStruct costStruct, GachaRollPiece gachaRollPiece)
{
    public bool isSoldOut;
    public CostStruct costStruct = costStruct;
    /// <summary>
    /// A null reward becomes a new GachaRollPiece, so an offer made without one still has an
    /// object.
    /// </summary>
    public GachaRollPiece gachaRollPiece = gachaRollPiece ?? new();

    public void SetSoldOut() => isSoldOut = true;

    public bool GetSoldOut() => isSoldOut;

    public GachaRollPiece GetRewardItemType() => gachaRollPiece;

    public CostType PurchaseCostType() => costStruct.costType;

    public int GetCost() => costStruct.Count;
}
