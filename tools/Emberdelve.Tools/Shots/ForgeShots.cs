/*
 * Photographs the forge in two games: one with just its menu opened, then one stocked by Stock.
 * Each has its own using block, so the first is disposed before the second is made. The second is
 * one long session that forges a piece, compares it, visits the other tabs and ends with automatic
 * smelting, each step resting on the screen the last one left.
 */
namespace Emberdelve.Tools;

public sealed class ForgeShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using (var game = GameDriver.InTown(prepare: player => player.AddMenuAble(MenuRockType.FORCE)))
        {
            game.ClosePopups();
            game.TapTab(DownButtonType.FORCE);
            yield return "empty";
        }

        using (var game = GameDriver.AtForge(Stock))
        {
            var forge = MainForceManager.Inst;
            yield return "anvil";
            game.Tap(forge.smeltingBox.forceTrigger);
            // Short enough to stop during the blow; the next wait lets it finish.
            game.Play(0.64f);
            yield return "blow";
            game.Play(1.5f);
            yield return "comparison";
            // A clear upgrade is kept without a question: the box is shown again with a piece that is not one.
            var forged = forge.smeltingBox.tempForcedCard!;
            forge.equipChangePanel.SetEnable(new EquipmentCard(forged.equipmentType, 0), 0.38f, isSuperForce: false);
            game.Play(0.6f);
            yield return "comparison-worse";
            game.Tap(forge.equipChangePanel.ChangeButton);
            game.Play(0.6f);
            yield return "confirmation";
            game.Tap(forge.equipChangePanel.AcceptChangeButton);
            game.Play(4f);

            foreach (
                var tab in (MineralToggleType[])
                    [MineralToggleType.REFINE, MineralToggleType.MIX, MineralToggleType.SELL]
            )
            {
                game.Tap(forge.GetToggleButton(tab));
                yield return tab.ToString().ToLowerInvariant();
            }

            // The loop ended on the SELL tab, and the melt and auto buttons belong to the smelting
            // box.
            game.Tap(forge.GetToggleButton(MineralToggleType.SMELTING));
            game.Tap(forge.smeltingBox.smeltAllBoxButton);
            game.Tap(forge.smeltingAllBox.Picker.AddMaxButton);
            game.Play(0.6f);
            yield return "melt";
            game.Press(Key.Escape);
            game.Tap(forge.smeltingBox.autoSmeltButton);
            game.Play(0.6f);
            yield return "auto-settings";
            game.Tap(forge.autoSmeltSettingBox.StartButton);
            game.Play(1.4f);
            yield return "auto";
        }
    }

    private static void Stock(DataManager player)
    {
        // Amounts fall as the mineral's value rises: value 5 gets 140 - 115 = 25 ingots and 1250 -
        // 1050 = 200 minerals. Value 6 would make the second amount -10.
        foreach (var mineral in Enum.GetValues<MineralType>().Take(6))
        {
            player.SetIngot(mineral, add: true, 140 - 23 * (int)mineral);
            player.SetMineral(mineral, add: true, 1250 - 210 * (int)mineral);
        }
        // Levels grow by slot: value 0 gets none, value 1 three, value 2 six.
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            for (var level = 0; level < 3 * (int)slot; level++)
                player.GetEquipmentSlotInfo(slot).AddSlotLevel();
        }
    }
}
