/*
 * Photographs the treasure pages twice, in a game with nothing prepared and then in one stocked by
 * Enrich, where the popups are shown as well. Pages and Popups tap their way to a screen and yield
 * its name; Play then lets the screen settle before passing the name on. Popups carries on from
 * the place where Pages stops, so the two have to run in that order on the same game.
 */
namespace Emberdelve.Tools;

public sealed class TreasureShots : IShotSet
{
    /// <summary>
    /// Looked up at each use, because the two passes run in different games.
    /// </summary>
    private static MainUIManager Main => MainUIManager.Inst;
    private static MainAccManager Tab => MainAccManager.Inst;

    public IEnumerable<string> Play()
    {
        foreach (var isFull in new[] { false, true })
        {
            using var game = GameDriver.AtTreasures(AccToggleType.HERO_ACC, isFull ? Enrich : null);
            // The popups act on runes, relics and cards that the player owns, so they are left out
            // of the unprepared game.
            foreach (var shot in Pages(game).Concat(isFull ? Popups(game) : []))
            {
                // The drawn rune is caught after 0.3 s instead of 1.2 s. The wait comes before the
                // outer yield, so it has passed when the picture is taken.
                game.Play(shot == "rune-drawn" ? 0.3f : 1.2f);
                yield return isFull ? shot : $"empty-{shot}";
            }
        }
    }

    private static IEnumerable<string> Pages(GameDriver game)
    {
        yield return "accessories";
        game.Tap(Tab.SellAllButton);
        // Take allows for fewer than four columns, or none, as does Take(1) for the rune card
        // below.
        foreach (var column in Tab.sellAllPanel.enableColumns.Take(4))
            game.Tap(column.myButton);
        yield return "accessory-bulk-sale";
        game.Press(Key.Escape);
        game.TapTreasurePage(AccToggleType.ARTIFACT);
        yield return "artifacts";
        game.TapTreasurePage(AccToggleType.TOTEM);
        yield return "totems";
        game.TapTreasurePage(AccToggleType.RANDOM_RELIC);
        yield return "relics";
        game.Tap(Tab.randomRelicColumns[0].myButton);
        yield return "relic";
        game.Press(Key.Escape);
        game.TapTreasurePage(AccToggleType.RUNE);
        yield return "runes";
        game.Tap(Tab.RuneFusionButton);
        foreach (var card in DataManager.Inst.GetRuneInventory().GetInventoryRuneCards().Take(1))
            game.Tap(Main.runePanel.PickTargetColumn(card).myButton);
        yield return "fusion";
        // Closes the fusion panel and leaves the rune page showing, which is where Popups begins.
        game.Press(Key.Escape);
    }

    private static IEnumerable<string> Popups(GameDriver game)
    {
        game.Tap(Tab.RuneSellAllButton);
        yield return "rune-bulk-sale";
        game.Press(Key.Escape);
        game.Tap(Tab.runeSlots[1].myButton);
        yield return "rune";
        game.Tap(Main.runePanel.RuneSellButton);
        yield return "rune-sale";
        game.Tap(Main.runePanel.runeSellBox.SellButton);
        game.Play(3f);
        game.Tap(Tab.runeGachaButtons[2].myButton);
        yield return "rune-drawn";

        game.TapTreasurePage(AccToggleType.RANDOM_RELIC);
        game.Tap(Tab.randomRelicColumns[0].myButton);
        game.Tap(Main.relicPanel.QuickClearButton);
        yield return "relic-reroll";
        Main.SetRelicPanelDisable();
        game.TapTreasurePage(AccToggleType.ARTIFACT);
        game.Tap(Tab.artifactColumns[3].myButton);
        yield return "artifact";
        game.Press(Key.Escape);

        var panel = Main.GetPanel<AccPanel>();
        game.TapTreasurePage(AccToggleType.HERO_ACC);
        // Index 20 needs at least 21 cards, so this relies on Enrich having filled the inventory.
        game.Tap(Tab.GetColumn(DataManager.Inst.GetFullAccCards()[20])!.myButton);
        yield return "accessory";
        game.Tap(panel.EquipButton);
        yield return "accessory-change";
        game.Press(Key.Escape);
        game.Tap(panel.SellButton);
        yield return "accessory-sale";
    }

    /// <summary>
    /// Runs while the game is being prepared, before the first page is opened.
    /// </summary>
    private static void Enrich(DataManager player)
    {
        foreach (var currency in Enum.GetValues<CostType>())
            player.SetCost(currency, add: true, 39_000);
        foreach (var item in RuneGachaButton.Stones.Append(ItemIndex.ORE_POWDER))
            player.SetItemCount(add: true, item, 480);
        player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_EQUIP);
        player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_FORCE);
        // Adds random cards until the inventory reports that it is full, so the number follows the
        // game's own limit. The rune loop below works the same way.
        while (!player.GetAccInventory().IsCountFull())
            player.AddAccCard(new(Any<AccIndex>()) { ForceLevel = Chance.Range(1, Enums.ACC_FORCE_MAX) });
        // Equips cards from the front of the list, up to the number that can be worn.
        foreach (var card in player.GetFullAccCards().Take(Enums.ACC_EQUIP_COUNT))
            player.SetAccEquip(card);
        while (!player.GetRuneInventory().IsInventoryFull())
            player.AddRuneCard(new(Any<RuneTypes>(), (RuneLevel)Chance.Range(0, (int)RuneLevel.LEVEL_5)));
        // Ninety random draws spread over the artifacts and rune slots, so counts and levels
        // differ from one to the next.
        for (var i = 0; i < 90; i++)
        {
            player.AddArtifactCount(Any<ArtifactTypes>());
            player.GetRuneInventory().SetRuneSlot(Any<RuneTypes>(), Any<RuneLevel>());
        }
        // Covers the enum values 0 to 3 of the totems, gold totems and relics.
        for (var i = 0; i < 4; i++)
        {
            player.SetTotem((TotemType)i);
            player.SetGoldTotem((GoldTotemType)i);
            RelicPanel.GenerateRandomOption((RandomRelicType)i);
            player.GetRelicCard((RandomRelicType)i).ClearCount = 3;
        }
    }

    /// <summary>
    /// Picks among all the declared values of the enum.
    /// </summary>
    private static T Any<T>()
        where T : struct, Enum => Chance.Pick(Enum.GetValues<T>());
}
