/*
 * Photographs the crafting screens in one game, stocked through Enrich. Play chains four iterators
 * over that game, and its loop lets time pass after each yielded name before passing it on. The
 * parts share the state of the screen, so their order matters: each starts from what the one
 * before left open or closed.
 */
namespace Emberdelve.Tools;

public sealed class CraftingShots : IShotSet
{
    private static MainUIManager Main => MainUIManager.Inst;

    public IEnumerable<string> Play()
    {
        using var game = GameDriver.AtForge(Enrich);
        foreach (var shot in Hammer(game).Concat(Mines(game)).Concat(Furnace(game)).Concat(Forces(game)))
        {
            // Gives every shot the same time to settle, so the parts add a Play of their own only
            // where more is needed.
            game.Play(1.2f);
            yield return shot;
        }
    }

    private static IEnumerable<string> Hammer(GameDriver game)
    {
        var hammer = Main.GetPanel<HammerPanel>();
        game.Tap(MainForceManager.Inst.smeltingBox.hammerButton);
        yield return "hammer";
        game.Tap(hammer.flameColumn.myButton);
        yield return "flame";
        game.Tap(hammer.flameUpgradeBox.UpgradeButton);
        yield return "flame-waiting";
        // Puts the hammer panel away and returns to the forge before Mines begins.
        Main.SetPanel(doSFX: false);
        game.TapTab(DownButtonType.FORCE);
    }

    private static IEnumerable<string> Mines(GameDriver game)
    {
        Main.SetPanel(MainPanelType.MINERAL);
        yield return "minerals";
        // The icons are indexed from zero, so this is the fourth.
        game.Tap(Main.GetPanel<MineralPanel>().SpawnIcons[3].myButton);
        yield return "mineral-odds";
        Main.SetPanel(doSFX: false);
        game.Tap(Main.MineSelectButton);
        yield return "mines";
        game.Press(Key.Escape);
    }

    private static IEnumerable<string> Furnace(GameDriver game)
    {
        var furnace = Main.furnacePanel;
        game.Tap(Main.furnaceButton.myButton);
        game.Tap(furnace.GetProductButton(ItemIndex.FORCEBOOK_WEAPON));
        game.Tap(furnace.selectBox.Picker.AddMaxButton);
        game.Tap(furnace.selectBox.BuildButton);
        game.Tap(furnace.selectBox.SkipButton);
        game.Play(3f);
        yield return "furnace-order";
        game.Press(Key.Escape);
        yield return "furnace";
        game.Tap(furnace.UpgradeButton);
        yield return "furnace-upgrade";
        // The furnace panel is disabled first, so that the next shot is of the button rather than
        // the panel.
        furnace.SetDisable();
        yield return "furnace-button";
    }

    private static IEnumerable<string> Forces(GameDriver game)
    {
        Main.SetSlotForceEnable(EquipmentType.WEAPON);
        yield return "slot-force";
        game.Tap(Main.slotForcePanel.ForceButton);
        game.Play(3f);
        yield return "slot-force-result";
        Main.SetSlotForceDisable();

        var hyper = Main.GetPanel<HyperForcePanel>();
        Main.SetPanel(MainPanelType.HYPER_FORCE);
        game.Tap(hyper.GetItemSelect(ItemIndex.HYPER_FORCE_STONE_60).myButton);
        // Five attempts, each given 2 seconds, so the shot follows a run of them rather than a
        // single one.
        for (var i = 0; i < 5; i++)
        {
            game.Tap(hyper.ForceButton);
            game.Play(2f);
        }
        game.Play(3f);
        yield return "hyper-force";
        game.Tap(hyper.GetSetButton(1));
        yield return "hyper-force-unlock";
        game.Press(Key.Escape);
        game.Tap(hyper.PurchasePowderButton);
        yield return "powder";
    }

    private static void Enrich(DataManager player)
    {
        foreach (var currency in Enum.GetValues<CostType>())
            player.SetCost(currency, add: true, 39_000);
        foreach (var item in Enum.GetValues<ItemIndex>())
            player.SetItemCount(add: true, item, 480);
        // Levels differ by track, so the screens show unequal progress: the first track gets 4
        // calls, the second 5, the third 6.
        foreach (var (index, track) in Enum.GetValues<HammerUpgradeType>().Index())
        {
            for (var level = 0; level < 4 + index; level++)
                player.AddHammerUpgradeLevel(track);
        }
        player.SetIngot(MineralType.STONE, add: true, 75);
        player.GetUserStats().GuildLevel = 30;
        player.GetUserStats().SetMineralLevel(MineType.LEVEL_1, increase: true, 640);
    }
}
