namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>A player with every menu open, standing at the forge with what <paramref name="prepare"/> gives.</summary>
    public static GameDriver AtForge(Action<DataManager> prepare, int seed = 1)
    {
        var game = InTown(
            seed,
            player =>
            {
                foreach (var menu in Enum.GetValues<MenuRockType>())
                    player.AddMenuAble(menu);
                prepare(player);
            }
        );
        game.ClosePopups();
        game.TapTab(DownButtonType.FORCE);
        return game;
    }

    public void TapTab(DownButtonType tab)
    {
        Tap(MainUIManager.Inst.downButtonHead.GetButton(tab).myButton);
        Play(0.5f);
    }

    /// <summary>Forges one ingot by hand, and leaves the comparison open.</summary>
    public EquipmentCard ForgeOnce()
    {
        Tap(MainForceManager.Inst.smeltingBox.forceTrigger);
        PlayUntil(() => MainForceManager.Inst.changePanelPopup);
        return MainForceManager.Inst.smeltingBox.tempForcedCard!;
    }
}
