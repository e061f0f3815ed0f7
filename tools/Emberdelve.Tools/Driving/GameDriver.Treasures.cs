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

public sealed partial class GameDriver
{
    /// <summary>A player of level 50 with every menu open, on one page of the treasures tab.</summary>
    public static GameDriver AtTreasures(AccToggleType page, Action<DataManager>? prepare = null)
    {
        var game = AtForge(player =>
        {
            player.GetUserStats().GuildLevel = AccDataBox.Inst.GetRoonUnLockLevel();
            prepare?.Invoke(player);
        });
        game.TapTab(DownButtonType.ACC);
        game.TapTreasurePage(page);
        return game;
    }

    public void TapTreasurePage(AccToggleType page)
    {
        if (MainAccManager.Inst.GetAccToggleType() != page)
            Tap(MainAccManager.Inst.menuToggles[(int)page].myButton);
    }
}
