namespace Emberdelve.Tools;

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
