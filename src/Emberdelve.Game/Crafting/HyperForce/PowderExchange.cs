using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One rate of the powder exchange.</summary>
/// <param name="targetIndex">The item, currency or mineral that pays, by <paramref name="purchaseType"/>.</param>
/// <param name="perPiece">How many of <paramref name="itemGiven"/> one exchange gives.</param>
public sealed record PowderExchange(
    PowderPurchaseType purchaseType,
    int targetIndex,
    int purchaseCost,
    ItemIndex itemGiven,
    int perPiece
)
{
    /// <summary>The most exchanges that one click makes.</summary>
    private const int powderCountMax = 100,
        diaCountMax = 50,
        mineralCountMax = 100;

    public int GetCount() =>
        purchaseType switch
        {
            PowderPurchaseType.Powder => DataManager.Inst.GetItemCount((ItemIndex)targetIndex),
            PowderPurchaseType.Cost => DataManager.Inst.GetCost((CostType)targetIndex),
            _ => DataManager.Inst.GetIngotCount((MineralType)targetIndex),
        };

    /// <summary>Exchanges as often as asked, as far as the payment and the cap allow, and gives the items gained.</summary>
    public int Exchange(int wanted)
    {
        var cap = purchaseType switch
        {
            PowderPurchaseType.Powder => powderCountMax,
            PowderPurchaseType.Cost => diaCountMax,
            _ => mineralCountMax,
        };
        var times = Math.Min(Math.Min(wanted, cap), GetCount() / purchaseCost);
        if (times == 0)
            return 0;
        DataManager.Inst.SetItemCount(add: true, itemGiven, times * perPiece);
        Pay(times * purchaseCost);
        return times * perPiece;
    }

    private void Pay(int amount)
    {
        if (purchaseType == PowderPurchaseType.Powder)
            DataManager.Inst.SetItemCount(add: false, (ItemIndex)targetIndex, amount);
        else if (purchaseType == PowderPurchaseType.Cost)
            DataManager.Inst.SetCost((CostType)targetIndex, add: false, amount, CostBoxAnimationLevel.LOWER);
        else
            DataManager.Inst.SetIngot((MineralType)targetIndex, add: false, amount);
    }
}
