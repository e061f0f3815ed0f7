/*
 * Puts one type of box in the inventory, reading its count from `DataManager` whenever it is
 * asked. A press opens `ItemInfoPanel` with the box's card.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed class ItemBoxColumn(ItemBoxType boxType) : InventoryColumn
{
    protected override int Count => DataManager.Inst.GetItemBoxCount(boxType);

    public override void Initialize() => Icon.SetEnable(boxType, 0);

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        // Comes on top of the base's hiding: with a count of 0 the button can't be pressed either.
        myButton.Interactable = HasThis();
    }

    protected override void OpenInfo() =>
        MainUIManager.Inst.SetItemInfoPanelEnable(DataManager.Inst.GetItemBoxCard(boxType));
}
