/*
 * Photographs the rolls for skills, a knight, an item box and an artifact, in one game with 5,000
 * diamonds and what Stock adds. The result panel that the first roll returns is kept and used
 * again to accept the knight.
 */
namespace Emberdelve.Tools;

internal sealed class GachaShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.WithDiamonds(5_000, Stock);
        var main = MainUIManager.Inst;

        game.TapAndWait(main.downButtonHead.GetButton(DownButtonType.SKILL).myButton);
        yield return "skill-tab";
        game.TapAndWait(MainSkillManager.Inst.levelBox.OddsButton.myButton);
        yield return "skill-odds";
        game.ClosePopups();
        var result = game.Roll(MainSkillManager.Inst.xMaxButton.myButton);
        game.Play(3);
        yield return "skills";
        game.Tap(result.AcceptButton);

        game.TapAndWait(main.downButtonHead.GetButton(DownButtonType.KNIGHT).myButton);
        // Tapped plainly instead of through Roll, so the game can be photographed before AwaitRoll
        // sees the roll through.
        game.Tap(MainKnightManager.Inst.purchaseButton.myButton);
        game.Play(0.3f);
        yield return "suspense";
        game.AwaitRoll();
        game.Play(1);
        yield return "knight";
        game.Tap(result.AcceptButton);
        game.TapAndWait(main.downButtonHead.PanelCloseButton);

        var item = game.OpenItem(bag => bag.itemBoxColumns[(int)ItemBoxType.TYPE_5]);
        yield return "box";
        game.TapAndWait(item.OddsButton.myButton);
        yield return "box-odds";
        // Closes the odds, so that the item's own button can be reached.
        game.Tap(main.gachaPerPanel.Frame!.CloseButton!);
        game.Roll(item.MaxButton.myButton);
        game.Play(3);
        yield return "loot";
        main.SetPanel(doSFX: false);

        game.Roll(game.OpenItem(bag => bag.itemColumns[(int)ItemIndex.ARTIFACT_SCROLL]).UseButton);
        game.Play(3);
        yield return "artifact";
    }

    private static void Stock(DataManager player)
    {
        player.goalQuestInventory.Levels[(int)GoalQuestTypes.SKILL] = 11;
        player.SetItemBoxCount(ItemBoxType.TYPE_5, true, 28);
        player.SetItemCount(true, ItemIndex.ARTIFACT_SCROLL, 2);
        // The count is as large as MaxCardCount gives, before any roll adds to it.
        player.SetSkillCount(SkillIndex._2_VISION_SLASH, true, SkillDataBox.Inst.MaxCardCount());
    }
}
