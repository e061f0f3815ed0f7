namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void CheckFurnaceButton(bool targetEnable)
    {
        // TODO(Crafting): show the furnace button in town, if targetEnable and its menu lock is open.
    }

    private void BuildCrafting()
    {
        BuildForge();

        // TODO(Crafting): the upgrade tab, the mineral, hammer and hyper-force panels, their popups, the furnace button; and their forwarders.
    }
}
