/*
 * Plays the forge tab through a GameDriver, from the swing to the choice between wearing and
 * dismantling, then automatic forging and the refining, mixing, selling and melting of stock.
 * WithIngots starts most scenarios with a known number of ingots and, if asked, strong gear in all
 * slots. A forged piece waits in tempForcedCard until the change panel's buttons settle it.
 * Payments and forge counts are mostly measured as differences or exact totals, so the helpers
 * that read them must be called on the right side of the action.
 */
namespace Emberdelve.Game.Tests.Crafting;

// The hero mines on while these run, so they use minerals that the first rounds never drop.
public sealed class ForgeTests
{
    /// <summary>
    /// The mixing test also uses the mineral that follows this one in the enum, so the choice must
    /// not be the last.
    /// </summary>
    private const MineralType Mineral = MineralType.AMBER;

    // Longer than a popup takes to pop in.
    private const float PopInSeconds = 1;

    private static DataManager Player => DataManager.Inst;
    private static MainForceManager Forge => MainForceManager.Inst;

    [Fact]
    public void A_kept_piece_pays_for_the_one_it_replaces_and_is_still_worn_after_a_restart()
    {
        // With gear that the forged piece cannot match, tapping the change button asks for
        // confirmation instead of swapping at once.
        using var game = WithIngots(1, wearing: EquipmentTier.TIER_10);
        var piece = game.ForgeOnce();
        // Read before the swap: afterwards the same lookup would return the new piece and its
        // tier.
        var replacedTier = Worn(piece).GetEquipmentTier();

        game.Tap(Forge.equipChangePanel.ChangeButton);
        game.Tap(Forge.equipChangePanel.CancleButton);
        // Cancelling leaves the old piece on, so the change has to be asked for again before it
        // can be accepted.
        Assert.NotSame(piece, Worn(piece));
        game.Tap(Forge.equipChangePanel.ChangeButton);
        Assert.Equal(
            EquipDataBox.Inst.GetDeleteCosts(replacedTier)[1],
            SoulStonesGained(() => game.Tap(Forge.equipChangePanel.AcceptChangeButton))
        );

        game.Restart();
        // Compared by power, not by reference, as the piece held here dates from before the
        // restart.
        Assert.Equal((piece.GetPower(), 0), (Worn(piece).GetPower(), Player.GetIngotCount(Mineral)));
    }

    [Fact]
    public void A_dismantled_piece_pays_for_its_own_tier_and_the_swing_blocks_other_taps()
    {
        // The second ingot shows that a forge uses up one and no more.
        using var game = WithIngots(2);
        game.Tap(Forge.smeltingBox.forceTrigger);
        // The swing is still under way, and the driver throws when a tap cannot get through.
        Assert.ThrowsAny<Exception>(() => game.TapTab(DownButtonType.UPGRADE));
        game.PlayUntil(() => Forge.changePanelPopup);
        var piece = Forge.smeltingBox.tempForcedCard!;

        Assert.Equal(
            EquipDataBox.Inst.GetDeleteCosts(piece.GetEquipmentTier())[1],
            SoulStonesGained(() => game.Tap(Forge.equipChangePanel.DeleteButton))
        );
        Assert.NotSame(piece, Worn(piece));
        Assert.Equal(1, Player.GetIngotCount(Mineral));
    }

    [Fact]
    public void The_forged_box_greens_the_better_way_keeps_its_buttons_still_and_equips_a_clear_upgrade_at_once()
    {
        using var game = WithIngots(1);
        var panel = Forge.equipChangePanel;
        var upgrade = game.ForgeOnce();
        // Where the buttons rest, once the window has popped in.
        game.Play(PopInSeconds);
        var (place, rows) = (panel.ChangeButton.ScreenRect, panel.newBox.ShownRows);
        var (Green, Red, Blue) = (Hued(Hue.Green), Hued(Hue.Red), Hued(Hue.Blue));
        Assert.Equal((Green, Red, true), (panel.ChangeButton.Sprite, panel.DeleteButton.Sprite, panel.IsClearUpgrade));

        // A piece that shows another number of stats, and is no better than the one worn in its slot.
        Enum.GetValues<EquipmentType>()
            .First(slot =>
            {
                panel.SetEnable(new EquipmentCard(slot, 0), 1, isSuperForce: false);
                return panel.newBox.ShownRows != rows;
            });
        game.Play(PopInSeconds);
        // The row count has changed but the button's rectangle must not. The colours swap sides
        // too: green now marks dismantling.
        Assert.Equal(
            (place, Blue, Green, false),
            (panel.ChangeButton.ScreenRect, panel.ChangeButton.Sprite, panel.DeleteButton.Sprite, panel.IsClearUpgrade)
        );

        panel.SetEnable(upgrade, 1, isSuperForce: false);
        game.Tap(panel.ChangeButton);
        // A single tap both wears the piece and closes the panel, with no confirmation between,
        // because it is a clear upgrade.
        Assert.Equal((upgrade, false), (Worn(upgrade), panel.GetEnable()));

        static Sprite Hued(Hue hue) => Theme.SpriteOf("button", hue);
    }

    [Fact]
    public void Escape_backs_out_of_the_confirmation_and_leaves_the_piece_waiting_for_its_decision()
    {
        using var game = WithIngots(1, wearing: EquipmentTier.TIER_10);
        var piece = game.ForgeOnce();
        game.Tap(Forge.equipChangePanel.ChangeButton);

        // The first press closes the confirmation. The second meets the piece's own panel, where
        // it must neither discard the piece nor bring up the sign-out box.
        for (var press = 0; press < 2; press++)
        {
            game.Press(Key.Escape);
            Assert.False(MainUIManager.Inst.signOutBox.IsShown);
            Assert.True(game.CanTap(Forge.equipChangePanel.DeleteButton));
        }
        Assert.Same(piece, Forge.smeltingBox.tempForcedCard);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(2f)]
    public void Quitting_in_mid_forge_keeps_the_stronger_piece(float seconds)
    {
        using var game = WithIngots(1);
        var before = WornPower();
        game.Tap(Forge.smeltingBox.forceTrigger);
        game.Play(seconds);
        game.Restart();
        // No choice was made before the game ended, so the gain shows that the stronger piece was
        // put on without the player.
        Assert.True(WornPower() > before);
    }

    [Fact]
    public void Automatic_forging_turns_every_ingot_into_a_piece_on_and_off_the_tab_and_never_weakens_the_hero()
    {
        using var game = WithIngots(8);
        StartAutomatic(game);
        game.Play(0.3f);
        // Tapping the tab that is already open leaves it, so the rest of the forging runs off the
        // tab.
        game.TapTab(DownButtonType.FORCE);

        var power = WornPower();
        // The condition is evaluated again and again while the game plays, so it also checks that
        // the worn power never drops between two looks, not just at the end.
        game.PlayUntil(() =>
        {
            Assert.True(WornPower() >= power);
            power = WornPower();
            return !Forge.AutoSmeltWorking();
        });
        Assert.Equal((0, 8), (Player.GetIngotCount(Mineral), Forged()));
        Assert.False(Forge.changePanelPopup || Forge.autoSmeltingMiniBox.Visible);
    }

    [Fact]
    public void Automatic_forging_keeps_the_games_speed_on_the_tab_as_off_it()
    {
        int ForgedInFiveSeconds(bool onTab)
        {
            // Forty ingots are more than the run can use, so the count is limited by time and not
            // by stock. Each run has a driver of its own, disposed before the next starts.
            using var game = WithIngots(40);
            TimeManager.Inst.SetTime(TimeType.FORTH);
            StartAutomatic(game);
            if (!onTab)
                game.TapTab(DownButtonType.FORCE);
            var before = Forged();
            game.Play(5);
            return Forged() - before;
        }

        // Twenty seconds of game time, at one forge each 1.01 s and the frame on which it comes due.
        Assert.Equal((18, 18), (ForgedInFiveSeconds(onTab: true), ForgedInFiveSeconds(onTab: false)));
    }

    [Fact]
    public void Stopping_in_mid_swing_completes_that_forge()
    {
        using var game = WithIngots(5);
        StartAutomatic(game);
        game.Play(0.2f);
        game.Tap(Forge.autoSmeltProcessingBox.CancleButton);
        // Long enough for further forges had the run gone on, so 4 ingots left and 1 forge prove
        // that it stopped after the swing in progress.
        game.Play(3f);
        Assert.Equal((4, 1, false), (Player.GetIngotCount(Mineral), Forged(), Forge.smeltingBox.isForcing));
    }

    [Fact]
    public void Ore_is_refined_ingots_are_mixed_and_the_rest_is_sold()
    {
        using var game = GameDriver.AtForge(player =>
        {
            player.SetMineral(Mineral, add: true, 250);
            player.SetIngot(Mineral, add: true, 58);
        });
        game.Tap(Forge.GetToggleButton(MineralToggleType.REFINE));
        game.Tap(Forge.refineBox.xMaxButton);
        // Refining takes 100 ore an ingot: 250 ore gives 2, making 60 ingots, and the 50 left are
        // too few for another.
        Assert.Equal(
            (50, 60, false),
            (Player.GetMineralCount(Mineral), Player.GetIngotCount(Mineral), Forge.refineBox.x1Button.Interactable)
        );

        game.Tap(Forge.GetToggleButton(MineralToggleType.MIX));
        game.Tap(Forge.mixBox.x1Button);
        // All 60 ingots go into a single one of the next mineral.
        Assert.Equal((0, 1), (Player.GetIngotCount(Mineral), Player.GetIngotCount(Mineral + 1)));

        game.Tap(Forge.GetToggleButton(MineralToggleType.SELL));
        game.Tap(Forge.sellBox.Picker.AddMaxButton);
        // The picker stands at all 50 ore and this button takes off 10, so 40 are sold and 10
        // stay.
        game.Tap(Forge.sellBox.Picker.MinusButtons[1]);
        var gold = Player.GetCost(CostType.GOLD);
        Forge.sellBox.DoSell();
        Assert.Equal(
            (10, gold + 40 * MineralDataBox.Inst.GetMineralSellCost(Mineral)),
            (Player.GetMineralCount(Mineral), Player.GetCost(CostType.GOLD))
        );
    }

    [Fact]
    public void A_stale_button_gives_nothing()
    {
        using var game = GameDriver.AtForge(player => player.SetMineral(Mineral, add: true, 100));
        game.Tap(Forge.GetToggleButton(MineralToggleType.REFINE));
        // Takes one ore away without the box being told. Its button can still be tapped, but 99 is
        // short of the 100 needed, so nothing may be spent or made.
        Player.SetMineral(Mineral, add: false, 1);
        game.Tap(Forge.refineBox.x1Button);
        Assert.Equal((99, 0), (Player.GetMineralCount(Mineral), Player.GetIngotCount(Mineral)));
    }

    [Fact]
    public void Melting_a_pile_pays_soul_stones_and_powder_and_counts_as_forging()
    {
        using var game = WithIngots(12);
        var box = Forge.smeltingAllBox;
        game.Tap(Forge.smeltingBox.smeltAllBoxButton);
        game.Tap(box.Picker.AddMaxButton);
        // One step down from the full 12 leaves 11 to melt and one ingot to keep.
        game.Tap(box.Picker.MinusButtons[0]);

        Assert.Equal(11 * box.GetSellCost(), SoulStonesGained(() => game.Tap(box.SellButton)));
        Assert.Equal(
            (1, 11, 11 * box.GetSellCostPowder()),
            (Player.GetIngotCount(Mineral), Forged(), Player.GetItemCount(ItemIndex.ORE_POWDER))
        );
    }

    [Theory]
    [InlineData(59, "59:00")]
    [InlineData(125, "02:05:00")]
    public void A_flame_wait_shows_its_hours(int minutes, string shown)
    {
        using var game = WithIngots(0);
        Player.GetUserStats().SetFlameProcessing(true);
        Player.GetTimerStats().SaveTime(TimerType.HAMMER_TARGET_TIME, Time.UtcNow.AddMinutes(minutes));
        // Called directly, so that no game time passes and the label still shows the full wait.
        Forge.smeltingBox.FlameTimeTicking();
        Assert.Contains(Forge.smeltingBox.Box.Descendants().OfType<Label>(), label => label.Text == shown);
    }

    /// <param name="wearing">A tier of pieces to wear in every slot, which a forged piece cannot match.</param>
    private static GameDriver WithIngots(int count, EquipmentTier? wearing = null) =>
        GameDriver.AtForge(player =>
        {
            player.SetIngot(Mineral, add: true, count);
            if (wearing is not { } tier)
                return;
            foreach (var slot in Enum.GetValues<EquipmentType>())
            {
                var card = new EquipmentCard(slot, EquipDataBox.Inst.PickByTier(slot, tier)[0]);
                // Abilities are rolled before the card is worn, since worn power is worked out
                // from its ability sheet.
                card.GenerateNewAbility();
                player.GetHeroCard().GetEquipInfo().AcceptChange(card);
            }
        });

    /// <summary>
    /// Looks up by slot only, so it returns the given piece itself once that is worn, and whatever
    /// else is in the slot until then.
    /// </summary>
    private static EquipmentCard Worn(EquipmentCard like) => Player.GetHeroCard().GetEquipedCard(like.equipmentType);

    private static long WornPower() =>
        Enum.GetValues<EquipmentType>()
            .Sum(slot => PowerHelper.GetEquipmentPower(Player.GetHeroCard().GetEquipedCard(slot).itemAbilitySheet, 0));

    /// <summary>
    /// Counts melted ingots as well as forged pieces.
    /// </summary>
    private static int Forged() => Player.GetAchiveQuest(AchivementQuestType.OUT_SMELT_COUNT).GetCurrentCount();

    private static void StartAutomatic(GameDriver game)
    {
        game.Tap(Forge.smeltingBox.autoSmeltButton);
        game.Tap(Forge.autoSmeltSettingBox.StartButton);
    }

    /// <summary>
    /// The stones must be paid by the time the action returns, as anything that arrives later is
    /// missed.
    /// </summary>
    private static int SoulStonesGained(Action action)
    {
        var before = Player.GetCost(CostType.SOUL_STONE);
        action();
        return Player.GetCost(CostType.SOUL_STONE) - before;
    }
}
