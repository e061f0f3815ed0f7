using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The gem stones that a fight costs, on the button that starts it.</summary>
public static class EntryFee
{
    private static DataManager Player => DataManager.Inst;

    /// <summary>
    /// Shows the fee. While the gem stones held fall short, the button is off and shows them against the fee, so that a
    /// price button never reads as a counter past its cap.
    /// </summary>
    public static void ShowFee(this PriceButton button, DungeonType kind, string format = "{0} / {1}")
    {
        var (fee, held) = (StageDataBox.Inst.GetAdventureCost(kind), Player.GetCost(Enums.adventureCostType));
        button.SetPrice(Enums.adventureCostType, fee);
        if (held < fee)
            button.Caption.Text = TextHelper.Counter(held, fee, format);
    }

    /// <summary>Takes the fee, unless the player cannot pay it.</summary>
    public static bool TryPayFee(this Button button, DungeonType kind) =>
        button.TryPay(Enums.adventureCostType, StageDataBox.Inst.GetAdventureCost(kind));

    /// <summary>Takes a price, which floats up from the button, unless the player cannot pay it.</summary>
    public static bool TryPay(this Button button, CostType currency, int price)
    {
        if (!Player.PurchaseAble(currency, price))
            return false;
        Player.SetCost(currency, false, price, CostBoxAnimationLevel.LOWER);
        HoverTextManager.Inst.SpawnHoverText(button, HoverTextType.COST, CostTextAniType.RED, true, false, price);
        return true;
    }
}
