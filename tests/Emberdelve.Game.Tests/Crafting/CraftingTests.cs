/*
 * Plays the crafting screens through a GameDriver: hammer and flame, mine choice, furnace, slot
 * force, powder exchange and hyper force. The tests seed just what a scenario needs, tap the same
 * buttons a player would, and read the outcome back through the game's singletons. Those
 * singletons belong to the running game, so the driver is made before they are read. Where
 * progress has to survive, Restart ends the session and starts it again, with a time away if the
 * test gives one, and the popups it brings must be closed before the next tap.
 */
namespace Emberdelve.Game.Tests.Crafting;

public sealed class CraftingTests
{
    private const ItemIndex Book = ItemIndex.FORCEBOOK_WEAPON;

    /// <summary>
    /// These look up the singleton on each access, so a test that restarts the game does not go on
    /// reading an instance it fetched before the restart.
    /// </summary>
    private static DataManager Player => DataManager.Inst;
    private static MainUIManager Main => MainUIManager.Inst;
    private static HammerPanel Hammer => Main.GetPanel<HammerPanel>();
    private static HyperForcePanel Hyper => Main.GetPanel<HyperForcePanel>();

    [Fact]
    public void The_hammer_rises_with_its_lowest_track_and_the_forge_odds_follow()
    {
        // Five times the first cost pays for one step on each track and leaves nothing over, which
        // the final count of 0 relies on. A change in the number of tracks needs a change of this
        // factor.
        using var game = GameDriver.AtForge(player =>
            player.SetCost(CostType.SOUL_STONE, add: true, 5 * HammerDataBox.Inst.GetUpgradeCost(0))
        );
        var lowestTierWeight = MainForceManager.Inst.GetCurrnetForcePer(MineralType.STONE)[0];
        game.Tap(MainForceManager.Inst.smeltingBox.hammerButton);
        foreach (var track in Enum.GetValues<HammerUpgradeType>())
        {
            // Checked before each tap, so the level is still 0 when all tracks but the last have
            // been raised. The last tap alone lifts the lowest track, and the level with it, to 1.
            Assert.Equal(0, Player.GetHammerLevel());
            game.Tap(Hammer.GetTrackButton(track));
        }
        Assert.Equal((1, 0), (Player.GetHammerLevel(), Player.GetCost(CostType.SOUL_STONE)));
        Assert.True(MainForceManager.Inst.GetCurrnetForcePer(MineralType.STONE)[0] < lowestTierWeight);
        // Called directly, with the soul stones at 0, to show that the upgrade itself refuses and
        // not only its button.
        Assert.False(Hammer.DoUpgrade(HammerUpgradeType.FORCE_REWARD));
    }

    [Theory]
    [InlineData(10, 0.75f, 2.5f)]
    [InlineData(20, 1f, 3f)]
    public void The_hammers_top_roll_reaches_the_designed_best_at_the_last_level_and_no_further(
        int level,
        float top,
        float topStat
    )
    {
        static string Percent(float fraction) => TextHelper.Inst.GetPercentageString(fraction);
        // The level is written straight into the track's entry, indexed by the enum's value, so no
        // costs or earlier levels come into play.
        using var game = GameDriver.AtForge(player =>
            player.userStats.HammerUpgradeLevels[(int)HammerUpgradeType.FORCE_GRADE_MAX] = level
        );
        game.Tap(MainForceManager.Inst.smeltingBox.hammerButton);
        // Level 10 must give 0.75 and a range up to 2.5, level 20 must give 1 and a range up to 3.
        // The range starts at 1 in both cases.
        Assert.Equal(
            (top, $"{Percent(1)} ~ {Percent(topStat)}"),
            (HammerDataBox.Inst.GetGachaPowerMax(), Hammer.MinMaxStatText.Text)
        );
    }

    [Fact]
    public void A_flame_upgrade_takes_the_tracks_soul_stones_and_is_taken_after_the_wait_even_across_a_restart()
    {
        // Assigned inside the seeding callback but declared out here, because the wait after the
        // restart needs its upgradeTime.
        var flame = default(HammerFlameInformation)!;
        using var game = GameDriver.AtForge(player =>
        {
            flame = HammerDataBox.Inst.GetHammerFlameInformation(0);
            player.GetUserStats().GuildLevel = flame.unLockHeroLevel;
            player.SetCost(CostType.GOLD, add: true, flame.gold);
            player.SetCost(CostType.SOUL_STONE, add: true, flame.souls);
        });
        OpenFlame();
        game.Tap(Hammer.flameUpgradeBox.UpgradeButton);
        // Joined with "or", so the test fails if either button can be used while the flame is
        // still being upgraded.
        Assert.False(
            Hammer.GetTrackButton(HammerUpgradeType.FORCE_REWARD).Interactable
                || Hammer.flameUpgradeBox.LevelUpButton.Interactable
        );

        game.Restart(away: TimeSpan.FromSeconds(flame.upgradeTime));
        game.ClosePopups();
        game.TapTab(DownButtonType.FORCE);
        OpenFlame();
        // The wait has run out in full, yet the level stays at 0 until the player taps to take it.
        Assert.Equal(0, Player.GetHammerFlameLevel());
        game.Tap(Hammer.flameUpgradeBox.LevelUpButton);
        Assert.Equal((1, false), (Player.GetHammerFlameLevel(), Player.GetUserStats().IsFlameProcessing()));

        void OpenFlame()
        {
            game.Tap(MainForceManager.Inst.smeltingBox.hammerButton);
            game.Tap(Hammer.flameColumn.myButton);
        }
    }

    [Fact]
    public void A_mine_opens_when_the_one_before_is_full()
    {
        // Filling the first mine opens the second only. The third stays locked and hidden, since
        // the second has no levels yet.
        using var game = GameDriver.AtForge(player =>
            player.GetUserStats().SetMineralLevel(MineType.LEVEL_1, increase: true, 2000)
        );
        game.Tap(Main.MineSelectButton);
        var locked = Main.mineChangeBox.GetMoveButton(MineType.LEVEL_3);
        Assert.Equal((false, false), (locked.Interactable, locked.IsShown));
        game.Tap(Main.mineChangeBox.GetMoveButton(MineType.LEVEL_2));
        game.Tap(Main.mineChangeBox.mineChangeAcceptBox.AcceptButton);
        game.Play(5f);
        Assert.Equal(MineType.LEVEL_2, Player.GetCurrentMineType());
    }

    [Fact]
    public void The_furnace_works_while_hidden_and_while_the_player_is_away()
    {
        using var game = AtFurnace(units: 3, out var recipe);
        Main.furnacePanel.SetDisable();
        game.Play(recipe.buildTime + 5f);
        Assert.Equal(1, Player.GetUserStats().GetFurnaceCard(Book)!.CompleteCount);

        // One of the three units is done already, so two build times finish the rest, with a
        // minute to spare.
        game.Restart(away: TimeSpan.FromSeconds(2 * recipe.buildTime + 60));
        game.ClosePopups();
        game.Tap(Main.furnaceButton.myButton);
        game.Tap(Main.furnacePanel.RewardButton);
        Assert.Equal((3, 0), (Player.GetItemCount(Book), Player.GetItemCount(recipe.materialItems[0].matItem)));
    }

    [Fact]
    public void Skipping_finishes_ten_units_for_the_time_they_had_left()
    {
        using var game = AtFurnace(units: 25, out var recipe);
        var card = Player.GetUserStats().GetFurnaceCard(Book)!;
        // Ten units are the one in progress, with FurnaceTime left, and nine whole builds. The
        // price is a tenth of those seconds, rounded up, plus 10: with a build of 60 s and 45 s
        // left, 585 / 10 gives 59, so 69.
        var price = (int)Math.Ceiling((9 * recipe.buildTime + card.FurnaceTime) / 10) + 10;
        Player.SetCost(CostType.DIA, add: true, price);

        Main.furnacePanel.selectBox.DoSkip();
        // The first skip spent all the diamonds, so this one must change nothing: 10 units done
        // and 15 still waiting.
        Main.furnacePanel.selectBox.DoSkip();
        Assert.Equal((10, 15, 0), (card.CompleteCount, card.ReservateCount, Player.GetCost(CostType.DIA)));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void A_sure_slot_force_is_stored_with_its_spent_books_however_soon_the_game_ends(float seconds)
    {
        using var game = GameDriver.AtForge(player =>
        {
            player.SetItemCount(add: true, Book, SlotOptionDataBox.Inst.GetSlotForceBookCount(0));
            player.SetItemCount(add: true, ItemIndex.FORCE_SUPSTONE_LEVEL_4, 1);
        });
        // Restarting first puts the seeded books into the saved document, which gives the later
        // comparison its starting point.
        game.Restart();
        game.ClosePopups();
        var booksBefore = game.SavedDocument![UserDocument.FieldNames[CloudDataSaveType.ITEM_INVENTORY]];
        Main.SetSlotForceEnable(EquipmentType.WEAPON);
        game.Tap(Main.slotForcePanel.ForceButton);
        game.Play(seconds);
        // If the level has already risen by now, the save must already show the books as spent.
        // Otherwise only the state after the restart is checked.
        if (Player.GetSlotLevel(EquipmentType.WEAPON) == 1)
            Assert.NotEqual(
                booksBefore,
                game.SavedDocument![UserDocument.FieldNames[CloudDataSaveType.ITEM_INVENTORY]]
            );

        game.Restart();
        Assert.Equal(
            (1, 0, 0),
            (
                Player.GetSlotLevel(EquipmentType.WEAPON),
                Player.GetItemCount(Book),
                Player.GetItemCount(ItemIndex.FORCE_SUPSTONE_LEVEL_4)
            )
        );
    }

    [Fact]
    public void The_powder_exchange_names_the_ingot_of_each_row_that_pays_in_one()
    {
        using var game = GameDriver.AtForge(_ => { });
        Main.SetPanel(MainPanelType.HYPER_FORCE);
        game.Tap(Hyper.PurchasePowderButton);
        Assert.Equal(
            ("Stone Ingot", "Emerald Ingot"),
            (Hyper.powderPurchaseBox.Rows[0].IngotName, Hyper.powderPurchaseBox.Rows[1].IngotName)
        );

        // The same row is read under another tab, so a name left over from the first tab would
        // show here.
        game.Tap(Hyper.powderPurchaseBox.GetTabButton(ItemIndex.HYPER_FORCE_STONE_100));
        Assert.Equal("", Hyper.powderPurchaseBox.Rows[0].IngotName);
    }

    [Fact]
    public void A_hyper_force_set_counts_only_while_in_use_and_a_reset_takes_its_bonus_off_at_once()
    {
        using var game = GameDriver.AtForge(player =>
        {
            player.SetItemCount(add: true, ItemIndex.HYPER_FORCE_POWDER, 320);
            player.SetCost(CostType.DIA, add: true, 1000);
        });
        var plain = HeroBonus();
        Main.SetPanel(MainPanelType.HYPER_FORCE);
        game.Tap(Hyper.PurchasePowderButton);
        game.Tap(Hyper.powderPurchaseBox.GetTabButton(ItemIndex.HYPER_FORCE_STONE_100));
        game.Tap(Hyper.powderPurchaseBox.Rows[0].xMaxButton);
        game.Press(Key.Escape);
        // A stone costs 150 powder: 320 buys two for 300 and leaves 20, too little for a third.
        Assert.Equal(
            (2, 20),
            (Player.GetItemCount(ItemIndex.HYPER_FORCE_STONE_100), Player.GetItemCount(ItemIndex.HYPER_FORCE_POWDER))
        );

        game.Tap(Hyper.GetSetButton(1));
        game.Tap(Hyper.togglePurchaseBox.AcceptButton);
        game.Tap(Hyper.ForceButton);
        game.Play(1.1f);
        // The set has been forged but not put to use, so the hero's bonus must not have moved.
        Assert.Equal(plain, HeroBonus());

        game.Tap(Hyper.EquipButton);
        Assert.Equal(plain + 0.03f, HeroBonus(), 0.0001f);
        game.Tap(Hyper.ResetButton);
        game.Tap(Hyper.acceptResetBox.AcceptButton);
        Assert.Equal(plain, HeroBonus());

        // Read from the hero in play, so a stored change that never reaches the hero fails the
        // test.
        static float HeroBonus() => UnitManager.Inst.playerHero.GetDamageIncrease();
    }

    /// <summary>
    /// Puts enough material for exactly the given units into the furnace and starts them. The
    /// caller owns the driver and must dispose it. Seeding comes after AtForge because a lambda
    /// cannot assign an out parameter.
    /// </summary>
    private static GameDriver AtFurnace(int units, out FurnaceInformation recipe)
    {
        var game = GameDriver.AtForge(_ => { });
        recipe = ItemDataBox.Inst.GetFurnaseInformation(Book);
        Player.SetItemCount(add: true, recipe.materialItems[0].matItem, units * recipe.materialItems[0].Count);
        game.TapTab(DownButtonType.FORCE);
        game.Tap(Main.furnaceButton.myButton);
        game.Tap(Main.furnacePanel.GetProductButton(Book));
        game.Tap(Main.furnacePanel.selectBox.Picker.AddMaxButton);
        game.Tap(Main.furnacePanel.selectBox.BuildButton);
        return game;
    }
}
