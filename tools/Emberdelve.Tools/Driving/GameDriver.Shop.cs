namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>A player in town with every menu open, and so many diamonds.</summary>
    public static GameDriver WithDiamonds(int diamonds, Action<DataManager>? prepare = null) =>
        InTown(prepare: player =>
        {
            foreach (var menu in Enum.GetValues<MenuRockType>().Except([MenuRockType.FIRST_TIMEMARKET_GENERATED]))
                player.AddMenuAble(menu);
            player.userStats.Costs[(int)CostType.DIA] = diamonds;
            prepare?.Invoke(player);
        });

    /// <summary>Presses a button that starts a roll, and watches the roll to its end.</summary>
    public GachaResultPanel Roll(Button button)
    {
        Tap(button);
        return AwaitRoll();
    }

    /// <summary>Watches the roll that is running until its buttons appear.</summary>
    public GachaResultPanel AwaitRoll()
    {
        var result = MainUIManager.Inst.gachaResultPanel;
        PlayUntil(() => result.AcceptButton.IsShown, what: "the roll ends");
        return result;
    }

    /// <summary>Opens the inventory, and in it the popup of one of its things.</summary>
    public ItemInfoPanel OpenItem(Func<InventoryPanel, InventoryColumn> item)
    {
        TapAndWait(item(OpenBy<InventoryPanel>(MainButtonType.INVENTORY)).myButton);
        return MainUIManager.Inst.itemInfoPanel;
    }
}
