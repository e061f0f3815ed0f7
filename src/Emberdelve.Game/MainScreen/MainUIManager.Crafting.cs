/*
 * Holds the mine, furnace, slot force and forge parts of the main UI. BuildCrafting adds their
 * pages, panels and popups and connects the two buttons that open the mine and furnace popups;
 * other code opens them through the forwarding methods.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public MineChangeBox mineChangeBox { get; } = new();
    public SlotForcePanel slotForcePanel { get; } = new();
    public FurnaceButton furnaceButton { get; } = new();
    public FurnacePanel furnacePanel { get; private set; } = null!;

    /// <summary>
    /// A request to show the button succeeds only in town and with the furnace menu available; a
    /// true argument in any other dungeon type still passes false on.
    /// </summary>
    public void CheckFurnaceButton(bool targetEnable) =>
        furnaceButton.SetEnables(
            targetEnable
                && GameManager.Inst.dungeonType == DungeonType.TOWN
                && DataManager.Inst.MenuAble(MenuRockType.FURNACE)
        );

    public void SetFurnacePanelEnable() => furnacePanel.SetEnable();

    public void SetFurnacePanelDisable() => furnacePanel.SetDisable();

    public void SetSlotForceEnable(EquipmentType slot) => slotForcePanel.SetEnable(slot);

    public void SetSlotForceDisable() => slotForcePanel.SetDisable();

    private void BuildCrafting()
    {
        BuildForge();

        downButtonHead.AddPage(DownButtonType.UPGRADE, new MainUpgradeManager());

        AddPanel(new MineralPanel());
        AddPanel(new HammerPanel());
        // The panel itself sits in PanelLayer, but its touch blocker goes to OverlayLayer, which
        // is drawn over popups and the wallet too.
        OverlayLayer.With(AddPanel(new HyperForcePanel()).AntiTouchPanel);
        AddPopup(mineChangeBox);
        AddPopup(slotForcePanel);
        furnacePanel = AddPopup(new FurnacePanel(furnaceButton));
        downButtonHead.TownTools.Holding(furnaceButton);
        furnaceButton.myButton.OnClick(SetFurnacePanelEnable);
        MineSelectButton.OnClick(mineChangeBox.SetEnable);
    }
}
