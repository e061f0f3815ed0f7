/*
 * Tours further screens, from the hero's skin to the relics, pressing a few controls on each.
 * CollectRewards starts it through MakeRounds, after its own visits. Side screens go through
 * Visit, which opens and closes them; the rest use PressAll, which gives up at the first control
 * that cannot be pressed. PressAll's arguments are all looked up before the first press, so each
 * control must be obtainable by then.
 */
namespace Emberdelve.Tools;

// The round of the screens that a player looks into now and then.
public sealed partial class Bot
{
    private void MakeRounds()
    {
        Visit(MainButtonType.HERO, Wardrobe);
        Visit(MainButtonType.HYPER_FORCE, HyperForce);
        Visit(MainButtonType.RANKING, () => Main.Rankings.menuToggles.Select(board => board.myButton));
        Visit(MainButtonType.SETTING, () => [Main.GetPanel<OptionPanel>().SaveDataButton]);
        MoveToBestMine();
        if (Open(DownButtonType.FORCE) && Player.GetCost(CostType.DIA) > DiamondReserve)
            PressAll(Forge.smeltingBox.GetEquipmentButton(EquipmentType.WEAPON), Main.equipInfoPanel.OptionRollButton);
        if (Open(DownButtonType.ACC))
            DrawRune();
        // DrawRune may stop after any of its presses, so the tab is opened anew for the relic.
        if (Open(DownButtonType.ACC))
            SeekRelic();
    }

    /// <summary>Presses controls in turn, until one of them is not on offer.</summary>
    private bool PressAll(params Box[] controls) => controls.All(Press);

    private static IEnumerable<Box> Wardrobe()
    {
        var panel = Main.GetPanel<HeroPanel>();
        // The owned skin with the highest enum value; Last throws if there is none.
        yield return panel.GetButton(Enum.GetValues<HeroType>().Last(Player.HasSkin));
        yield return panel.classCostumBox.EquipButton;
    }

    private static IEnumerable<Box> HyperForce()
    {
        var panel = Main.GetPanel<HyperForcePanel>();
        // Built in full before the first press, unlike Wardrobe's list: one owned stone at most,
        // then the button, which is tried even without a stone.
        return
        [
            .. HyperForcePanel
                .forceStones.Where(stone => Player.GetItemCount(stone) > 0)
                .Take(1)
                .Select(stone => panel.GetItemSelect(stone).Box),
            panel.ForceButton,
        ];
    }

    private void MoveToBestMine()
    {
        // With the mines of value 0, 1 and 2 unlocked, 2 is the best; at least one must be
        // unlocked.
        var (best, box) = (Enum.GetValues<MineType>().Last(Player.GetMineUnLocked), Main.mineChangeBox);
        if (best != Player.GetCurrentMineType())
            PressAll(Main.MineSelectButton, box.GetMoveButton(best), box.mineChangeAcceptBox.AcceptButton);
    }

    private void DrawRune()
    {
        var tab = MainAccManager.Inst;
        // The slot is filled only if both presses for the draw were made, and it is the first slot
        // each time.
        if (PressAll(tab.menuToggles[(int)AccToggleType.RUNE].myButton, tab.runeGachaButtons[0].myButton))
            PressAll(tab.runeSlots[0].myButton, Main.runePanel.RegisterButton);
    }

    private void SeekRelic()
    {
        var tab = MainAccManager.Inst;
        // Only the relic at the default key is sought, so once it is owned nothing is pressed.
        if (!Player.GetRelicCard(default).GotThis())
            PressAll(
                tab.menuToggles[(int)AccToggleType.RANDOM_RELIC].myButton,
                tab.randomRelicColumns[0].myButton,
                Main.relicPanel.ChallangeButton
            );
    }
}
