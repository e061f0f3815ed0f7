namespace Emberdelve.Game;

/// <summary>The gem stones that a fight costs, on the button that starts it.</summary>
public static class EntryFee
{
    private static DataManager Player => DataManager.Inst;

    /// <summary>Shows the gem stones held against the fee. The button is off while they fall short.</summary>
    public static void ShowFee(this PriceButton button, DungeonType kind, string format = "{0} / {1}")
    {
        var fee = StageDataBox.Inst.GetAdventureCost(kind);
        button.SetPrice(Enums.adventureCostType, fee);
        button.Caption.Text = TextHelper.Counter(Player.GetCost(Enums.adventureCostType), fee, format);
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
