/*
 * Exercises the treasure tab and its popups: accessories that are worn, forced, sold and sorted,
 * then totems, random relics and runes. WithAccessories and WithRunes fill the save before the tab
 * opens on the matching toggle, and the tests then tap columns and popup buttons or call the tab
 * directly. Outcomes are read through the static properties, which fetch the current lists,
 * balances and stats at each use, so a value to compare with later has to be stored in a local
 * first. Where a restart or Escape interrupts an action, the test checks what was already settled.
 */
namespace Emberdelve.Game.Tests.Characters;

public sealed class TreasureTests
{
    private const RandomRelicType Relic = RandomRelicType.RELIC_LEVEL_1;

    private static DataManager Player => DataManager.Inst;
    private static MainUIManager Main => MainUIManager.Inst;
    private static MainAccManager Tab => MainAccManager.Inst;
    private static AccPanel Info => Main.GetPanel<AccPanel>();
    private static List<AccCard> Cards => Player.GetFullAccCards();
    private static List<RuneCard> Runes => Player.GetRuneInventory().GetInventoryRuneCards();
    private static long Power => Player.GetHeroCard().GetPower();
    private static long Damage => Player.GetHeroCard().LastStats.GetCompleteDamage();

    [Fact]
    public void Wearing_raises_the_power_and_a_tenth_accessory_replaces_a_chosen_one()
    {
        using var game = WithAccessories(10);
        var power = Power;
        // The first nine rings fill the nine slots. The tenth finds none free, so its equip offers
        // the worn ones for exchange instead.
        foreach (var card in Cards)
        {
            game.Tap(Tab.GetColumn(card)!.myButton);
            game.Tap(Info.EquipButton);
        }
        Assert.True(Power > power);
        game.Tap(Info.changeColumns[2].myButton);
        Assert.Same(Cards[9], Player.GetEquipedAccCard(2));
        // The tab's list hides what is worn, so the ring just replaced is the one column left
        // visible.
        Assert.Equal([Cards[2]], Cards.Where(card => Tab.GetColumn(card)!.Visible));

        // On a worn ring the equip button takes it off. The later ones move up: slots 0, 1, 9, 3
        // to 8 become 1, 9, 3 to 8, and the last slot is empty.
        game.Tap(Tab.accEquipColumns[0].myButton);
        game.Tap(Info.EquipButton);
        Assert.Equal((Cards[1], null), (Tab.accEquipColumns[0].accCard, Tab.accEquipColumns[8].accCard));
    }

    [Fact]
    public void A_force_cannot_be_left_and_its_result_survives_quitting()
    {
        using var game = WithAccessories(1);
        // The one level at which a force cannot fail.
        Cards[0].ForceLevel = 0;
        Player.SetCost(CostType.GOLD, add: true, Cards[0].GetForceGold());
        Player.SetCost(CostType.SOUL_STONE, add: true, Cards[0].GetForceSoul());
        // What must remain once one force is paid, worked out beforehand because the price is
        // asked of the card at its present level.
        var souls = Player.GetCost(CostType.SOUL_STONE) - Cards[0].GetForceSoul();
        game.Tap(Tab.GetColumn(Cards[0])!.myButton);
        game.Tap(Info.ForceButton);
        // Pressed while the force is still running: the panel must stay, and the card must not
        // show the new level yet.
        game.Press(Key.Escape);
        Assert.Equal((true, 0), (Info.Visible, Cards[0].ForceLevel));
        // Quits before the force has played out. The raised level and the payment must both be in
        // the save, so that quitting neither undoes a result nor returns its price.
        game.Restart();
        Assert.Equal((1, souls), (Cards[0].ForceLevel, Player.GetCost(CostType.SOUL_STONE)));
    }

    [Fact]
    public void A_failed_force_says_so_over_the_icon()
    {
        using var game = WithAccessories(1);
        // The last level but one, where a force nearly always fails.
        Cards[0].ForceLevel = Enums.ACC_FORCE_MAX - 1;
        Player.SetCost(CostType.GOLD, add: true, Cards[0].GetForceGold());
        Player.SetCost(CostType.SOUL_STONE, add: true, Cards[0].GetForceSoul());
        var souls = Player.GetCost(CostType.SOUL_STONE) - Cards[0].GetForceSoul();
        game.Tap(Tab.GetColumn(Cards[0])!.myButton);

        game.Tap(Info.ForceButton);
        // Long enough for the outcome to appear; the two further seconds below are enough for it
        // to go again.
        game.Play(1);

        // A failure costs the soul stones but leaves the level where it was.
        Assert.Equal(
            (Enums.ACC_FORCE_MAX - 1, souls, true, "Failed"),
            (Cards[0].ForceLevel, Player.GetCost(CostType.SOUL_STONE), Info.OutcomeText.IsShown, Info.OutcomeText.Text)
        );
        game.Play(2);
        Assert.False(Info.OutcomeText.IsShown);
    }

    [Fact]
    public void A_closed_bulk_sale_keeps_no_rows_and_lays_out_its_rows_again_when_it_opens()
    {
        using var game = WithAccessories(4);
        Player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_EQUIP);
        Player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_FORCE);
        game.Tap(Tab.SellAllButton);
        Assert.Equal(4, Tab.sellAllPanel.enableColumns.Count);

        // Closing has to empty the panel's list and also remove the row widgets from the scene.
        // Rows left behind would be added to those of the next opening, which must again be 4.
        Tab.sellAllPanel.SetDisable();
        Assert.Empty(Tab.sellAllPanel.enableColumns);
        Assert.Empty(Scenes.FindAll<SellAllAccColumn>());

        game.Tap(Tab.SellAllButton);
        Assert.Equal(4, Tab.sellAllPanel.enableColumns.Count);
        game.Tap(Tab.sellAllPanel.enableColumns[0].myButton);
        game.Tap(Tab.sellAllPanel.SellButton);
        Assert.Equal("3 / 100", Tab.CountText.Text);
        Assert.Empty(Scenes.FindAll<SellAllAccColumn>());
    }

    [Fact]
    public void Single_bulk_and_automatic_sales_pay_the_same_price()
    {
        using var game = WithAccessories(4);
        // The entry at index 1 of the sell costs is the one paid in soul stones. All four rings
        // are alike, so one price serves for every sale.
        var (souls, price) = (Player.GetCost(CostType.SOUL_STONE), AccDataBox.Inst.GetSellCosts(Cards[0])[1]);
        Player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_EQUIP);
        Player.GetStageInventory().AddTownQuestLevel(TownQuestType.ACC_FORCE);
        // A worn ring is not offered in the bulk sale, hence 3 rows for 4 rings.
        Tab.SetEquip(Cards[0]);
        game.Tap(Tab.SellAllButton);
        Assert.Equal(3, Tab.sellAllPanel.enableColumns.Count);
        // Row 1 is tapped twice, which selects it and lets it go again, so rows 0 and 2 are sold
        // and two rings remain.
        foreach (var row in new[] { 0, 1, 2, 1 })
            game.Tap(Tab.sellAllPanel.enableColumns[row].myButton);
        game.Tap(Tab.sellAllPanel.SellButton);
        Assert.Equal("2 / 100", Tab.CountText.Text);

        // The worn ring goes by the single sale, which must also clear its slot; the last one goes
        // by the automatic sale. That makes 2 + 1 + 1 sales at the same price.
        game.Tap(Tab.accEquipColumns[0].myButton);
        game.Tap(Info.SellButton);
        game.Tap(Info.sellBox.SellButton);
        Tab.DoSellFromAuto(Cards[0]);
        Assert.Equal(
            (0, false, souls + 4 * price),
            (Cards.Count, Player.AccEquiped(0), Player.GetCost(CostType.SOUL_STONE))
        );
        Assert.Null(Tab.GetQuestAllowRect());
    }

    [Fact]
    public void The_list_sorts_by_tier_or_by_stat()
    {
        AccCard[] cards =
        [
            new(AccIndex.DAMAGE_RING_LOW) { ForceLevel = 2 },
            new(AccIndex.DAMAGE_RING_BEST),
            new(AccIndex.DAMAGE_RING_LOW),
        ];
        using var game = GameDriver.AtTreasures(AccToggleType.HERO_ACC);
        Array.ForEach(cards, Player.AddAccCard);
        // The numbers are each card's place in the list, not the cards in order. By tier the best
        // ring comes first, then the plain low one, then the forced low one.
        Assert.Equal([2, 0, 1], cards.Select(card => Tab.GetColumn(card)!.Box.SiblingIndex));
        game.Tap(Tab.sortToggles[(int)AccSortType.STATS_TYPE].myButton);
        // By stat the order rises: the plain low ring, the one forced to 2, then the best.
        Assert.Equal([1, 2, 0], cards.Select(card => Tab.GetColumn(card)!.Box.SiblingIndex));
    }

    [Fact]
    public void A_totem_is_paid_once_and_raises_its_drop()
    {
        using var game = GameDriver.AtTreasures(AccToggleType.TOTEM);
        var totem = TotemDataBox.Inst.GetTotemInformation(TotemType.TYPE_2);
        var share = Player.GetHeroCard().GetEXPSpawnPer();
        // Without powder the purchase must change nothing, even when called past the button.
        Tab.PurchaseTotem(totem.myType);
        Assert.False(Player.HasTotem(totem.myType));
        // Enough for two, so that the second purchase below is turned down because the totem is
        // owned and not for want of powder. One price must be left over.
        Player.SetItemCount(add: true, ItemIndex.ORE_POWDER, 2 * totem.Cost);
        game.Tap(Tab.totemColumns[1].myButton);
        game.Tap(Main.itemInfoPanel.BuyButton);
        Tab.PurchaseTotem(totem.myType);
        Assert.Equal(totem.Cost, Player.GetItemCount(ItemIndex.ORE_POWDER));
        Assert.Equal(share + totem.Ability, Player.GetHeroCard().GetEXPSpawnPer(), 0.0001f);
    }

    [Fact]
    public void Three_victories_open_the_quick_reroll_which_counts_no_clear()
    {
        using var game = GameDriver.AtTreasures(
            AccToggleType.RANDOM_RELIC,
            player => player.SetCost(CostType.DIA, add: true, 100)
        );
        WearBestRing();
        // The damage is noted after the ring is put on, so that a later rise comes from the relic.
        var (popup, card, finished, damage) = (Main.relicPanel, Player.GetRelicCard(Relic), 0, Damage);
        game.Tap(Tab.randomRelicColumns[0].myButton);
        // The check at the head of each round finds the quick button shut after 0, 1 and 2 clears;
        // the tap after the loop needs it open after the third.
        for (var clears = 0; clears < 3; clears++)
        {
            Assert.False(popup.QuickClearButton.Interactable);
            // Stands in for a dungeon victory by starting the gauge directly. The callback counts
            // the runs that reach their end.
            popup
                .Box.GetAllBelow<RelicPerGageHead>()
                .Single()
                .GenerateFromDungeon(Relic, 1.25f, 0.3f, () => finished++);
            game.Play(2f);
            // Shows the relic again, so that the button reflects the clear just counted.
            popup.SetEnable(Relic);
        }
        var (levels, diamonds) = (card.abilityLevels, Player.GetCost(CostType.DIA));
        game.Tap(popup.QuickClearButton);
        game.Tap(popup.relicAccpetBox.myButton);
        // Escape in the middle of the reroll must not close the popup.
        game.Press(Key.Escape);
        game.Play(1f);
        // Compares the object and not its numbers, since a reroll could by chance give the same
        // levels.
        Assert.NotSame(levels, card.abilityLevels);
        // The quick reroll costs 100 diamonds, and both counts stay at the 3 real clears.
        Assert.Equal(
            (3, 3, diamonds - 100, true),
            (finished, card.ClearCount, Player.GetCost(CostType.DIA), popup.Visible)
        );
        Assert.True(Damage > damage);
    }

    [Fact]
    public void A_full_bag_draws_no_rune_until_one_is_registered()
    {
        using var game = WithRunes([.. Enumerable.Repeat((RuneTypes.TYPE_7, RuneLevel.LEVEL_5), 40)]);
        WearBestRing();
        var damage = Damage;
        // A single stone serves both draws: the first, with the bag at its 40, must leave it
        // unspent, or the second could not happen.
        Player.SetItemCount(add: true, ItemIndex.RUNE_STONE_LEVEL_1, 1);
        Tab.SetToggle(AccToggleType.RUNE);
        game.Tap(Tab.runeGachaButtons[0].myButton);
        Assert.Equal(1, Player.GetItemCount(ItemIndex.RUNE_STONE_LEVEL_1));
        // Registering takes a rune out of the bag, 40 to 39, so the next draw has room and brings
        // it back to 40.
        game.Tap(Tab.runeSlots[3].myButton);
        game.Tap(Main.runePanel.RegisterButton);
        Assert.True(Damage > damage);
        game.Tap(Tab.runeGachaButtons[0].myButton);
        Assert.Equal((40, 0), (Runes.Count, Player.GetItemCount(ItemIndex.RUNE_STONE_LEVEL_1)));
        game.Tap(Tab.runeSlots[0].myButton);
        Assert.False(Main.runePanel.RegisterButton.Interactable);
    }

    [Theory]
    [InlineData(RuneToggleType.FUSION, RuneTypes.TYPE_3, RuneLevel.LEVEL_2, RuneLevel.LEVEL_3)]
    [InlineData(RuneToggleType.FUSION, RuneTypes.TYPE_4, RuneLevel.LEVEL_2, null)]
    [InlineData(RuneToggleType.FUSION, RuneTypes.TYPE_1, RuneLevel.LEVEL_5, null)]
    [InlineData(RuneToggleType.RECOMBINE, RuneTypes.TYPE_4, RuneLevel.LEVEL_5, RuneLevel.LEVEL_5)]
    public void Three_matching_runes_merge_into_one(
        RuneToggleType mode,
        RuneTypes third,
        RuneLevel level,
        RuneLevel? made
    )
    {
        using var game = WithRunes((RuneTypes.TYPE_1, level), (RuneTypes.TYPE_2, level), (third, level));
        var popup = Main.runePanel;
        game.Tap(Tab.RuneFusionButton);
        // The popup opens on fusion, so the toggle is tapped just for the other mode.
        if (mode == RuneToggleType.RECOMBINE)
            game.Tap(popup.runeToggles[(int)mode]);
        // The query runs lazily: each button is asked whether it can be tapped after the earlier
        // taps have taken effect. Collecting the buttons first would miss those that a pick has
        // switched off.
        foreach (
            var button in Runes
                .Select(rune => popup.PickTargetColumn(rune).myButton)
                .Where(button => button.Interactable)
        )
            game.Tap(button);
        Assert.Equal(made is not null, popup.DoFusionButton.Interactable);
        if (made is null)
            return;
        game.Tap(popup.DoFusionButton);
        // All three runes are used up and the new one is the whole inventory.
        Assert.Equal(made, Assert.Single(Runes).runeLevel);
    }

    [Fact]
    public void A_popup_over_another_leaves_one_frame_and_one_close_button_until_it_closes()
    {
        using var game = WithRunes([(RuneTypes.TYPE_1, RuneLevel.LEVEL_2)]);
        var (popup, sale) = (Main.runePanel, Main.runePanel.runeSellBox);
        game.Tap(Tab.runeSlots[0].myButton);
        game.Tap(popup.RuneSellButton);
        // The lower popup's window is hidden while the sale is on top, which leaves the sale's
        // close button as the one to tap.
        Assert.Equal((false, true), (popup.Frame!.Window.IsShown, sale.Frame!.CloseButton!.IsShown));

        game.Tap(sale.Frame.CloseButton);
        Assert.Equal((true, false), (popup.Frame.Window.IsShown, sale.Visible));
    }

    [Fact]
    public void Runes_sell_for_powder_singly_and_in_bulk()
    {
        using var game = WithRunes([.. Enumerable.Repeat((RuneTypes.TYPE_1, RuneLevel.LEVEL_2), 4)]);
        var popup = Main.runePanel;
        game.Tap(Tab.runeSlots[0].myButton);
        game.Tap(popup.RuneSellButton);
        game.Tap(popup.runeSellBox.SellButton);
        game.Tap(Tab.RuneSellAllButton);
        foreach (var column in popup.runeSellAllBox.enableColumns.Take(2))
            game.Tap(column.myButton);
        game.Tap(popup.runeSellAllBox.SellButton);
        Assert.Single(Runes);
        // One rune sold singly and two in bulk make three prices, and one of the four remains. The
        // total is compared directly, so it relies on a start without powder.
        Assert.Equal(
            3 * AccDataBox.Inst.GetRuneSellStone(RuneLevel.LEVEL_2),
            Player.GetItemCount(ItemIndex.ORE_POWDER)
        );
    }

    // A small share of a new hero's attack would be rounded away.
    private static void WearBestRing()
    {
        Player.AddAccCard(new(AccIndex.DAMAGE_RING_BEST));
        // Takes the last card as the ring just added, which holds as long as new cards are
        // appended to the list.
        Tab.SetEquip(Cards[^1]);
    }

    private static GameDriver WithAccessories(int count) =>
        GameDriver.AtTreasures(
            AccToggleType.HERO_ACC,
            player =>
            {
                // A new card each time: the rings are equal in kind but remain distinct objects,
                // which the tests tell apart by reference.
                for (var i = 0; i < count; i++)
                    player.AddAccCard(new(AccIndex.DAMAGE_RING_LOW));
            }
        );

    private static GameDriver WithRunes(params (RuneTypes Type, RuneLevel Level)[] runes) =>
        GameDriver.AtTreasures(
            AccToggleType.RUNE,
            player => Array.ForEach(runes, rune => player.AddRuneCard(new(rune.Type, rune.Level)))
        );
}
