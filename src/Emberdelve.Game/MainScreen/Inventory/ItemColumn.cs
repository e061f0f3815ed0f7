/*
 * Puts one item in the inventory, with a live count from `DataManager`. A press passes only the
 * index on, and `ItemInfoPanel` works out from it which kind of description to show.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed class ItemColumn(ItemIndex itemType) : InventoryColumn
{
    protected override int Count => DataManager.Inst.GetItemCount(itemType);

    public override void Initialize() => Icon.SetEnable(itemType, 0);

    protected override void OpenInfo() => MainUIManager.Inst.SetItemInfoPanelEnable(itemType);
}
