/*
 * Photographs the main screen in two games, one for a new player with a locked tab, one for a
 * player enriched with unlocked menus, items and money. Veteran is one long walk through the
 * panels, so its steps rest on what the earlier ones opened and closed, and it ends by changing
 * the interface's scale. The iterators are lazy, so the first game is disposed before the second
 * starts.
 */
namespace Emberdelve.Tools;

internal sealed class MainShots : IShotSet
{
    public IEnumerable<string> Play() => NewPlayer().Concat(Veteran());

    private static IEnumerable<string> NewPlayer()
    {
        using var game = GameDriver.InTown();
        game.ClosePopups();
        game.Play(3);
        yield return "new-player";

        game.Tap(MainUIManager.Inst.downButtonHead.GetButton(DownButtonType.KNIGHT).Box);
        game.Play(0.4f);
        yield return "locked-tab";
    }

    private static IEnumerable<string> Veteran()
    {
        using var game = GameDriver.InTown(prepare: Enrich);
        var main = MainUIManager.Inst;
        game.ClosePopups();
        game.Play(3);
        game.Tap(main.playerBox.LevelUpButton);
        game.Play(0.4f);
        yield return "level-up";

        game.Play(3);
        game.Tap(main.buttonHead.GetMainButton(MainButtonType.INVENTORY).myButton);
        var inventory = main.GetPanel<InventoryPanel>();
        // Three potions are used, but only the first is photographed, while its info panel is
        // still open.
        foreach (var potion in inventory.potionColumns[..3])
        {
            game.Tap(potion.myButton);
            game.Tap(main.itemInfoPanel.UseButton);
            game.Play(3);
            if (potion == inventory.potionColumns[0])
                yield return "potion";
            main.SetItemInfoPanelDisable();
        }
        yield return "inventory";

        game.Tap(inventory.itemBoxColumns[0].myButton);
        game.Play(1);
        yield return "box";

        main.SetItemInfoPanelDisable();
        main.SetTextTutorialPanelEnable();
        game.Play(3);
        yield return "help";

        game.Tap(main.textTutorialPanel.myButton);
        game.Tap(main.CloseButtonRect);
        game.ClosePopups();
        game.Play(1);
        yield return "all-buttons";

        // The range leaves out the first value; the others are opened from one to the next without
        // closing.
        foreach (var tab in Enum.GetValues<DownButtonType>()[1..])
        {
            game.Tap(main.downButtonHead.GetButton(tab).myButton);
            game.Play(1);
            yield return $"tab-{tab.ToString().ToLowerInvariant()}";
        }

        main.SetCallbackBoxEnable(OptionAuthCallbackType.COUPON_SUCCESS);
        game.Play(1);
        yield return "message";

        game.Tap(main.callbackBox.CloseButton);
        game.Tap(main.downButtonHead.PanelCloseButton);
        foreach (
            var (name, step) in new[] { ("smallest", -GameManager.ScalerRange), ("largest", GameManager.ScalerRange) }
        )
        {
            // The step is stored before the scale factor is updated; the last pass leaves the
            // largest one set.
            Settings.Set(SettingKeys.CanvasScale, step);
            GameManager.Inst.UpdateCanvasScaleFactor(SceneType.MAIN);
            game.Play(1);
            yield return $"scale-{name}";
        }
    }

    private static void Enrich(DataManager data)
    {
        foreach (var menu in Enum.GetValues<MenuRockType>())
            data.AddMenuAble(menu);
        // Only the first nine potion types, and below the first twelve items, are given a count;
        // either range throws if its enum is shorter.
        foreach (var potion in Enum.GetValues<PotionType>()[..9])
            data.SetPotionCount(potion, true, 3);
        foreach (var item in Enum.GetValues<ItemIndex>()[..12])
            data.SetItemCount(true, item, 250);
        data.SetItemBoxCount(ItemBoxType.TYPE_1, true, 12);
        data.SetCost(CostType.GOLD, true, 128_450_000);
        data.SetCost(CostType.DIA, true, 1_320);
        // The cast binds before the product, so this adds twice the whole-number part of the
        // target.
        data.AddGuildEXP((int)data.GetGuildTargetEXP() * 2);
        data.UpdateLadderTier(LadderTier.GOLD);
    }
}
