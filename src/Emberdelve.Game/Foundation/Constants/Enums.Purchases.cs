/*
 * Tells whether gold or an item covers a price by passing the question to DataManager.Inst.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

public static partial class Enums
{
    public static bool GoldPurchaseAble(int targetGold) => DataManager.Inst.PurchaseAble(CostType.GOLD, targetGold);

    public static bool ItemPurchaseAble(ItemIndex itemIndex, int targetCount) =>
        DataManager.Inst.ItemPurchaseAble(itemIndex, targetCount);
}
