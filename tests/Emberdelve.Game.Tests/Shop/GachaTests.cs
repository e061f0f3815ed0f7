/*
 * Follows rolls from payment through their showing to the grant, for knights, skills, item boxes
 * and scrolls. A roll is paid when the button is pressed, shown in the result panel, and granted
 * when the showing ends or is cut short. The tests therefore look at the wallet, the panel and the
 * inventory at different moments, using AwaitRoll or Roll to get past the showing. Several call
 * DoButton or restart the game midway to check that nothing is sold below its price or granted
 * twice.
 */
namespace Emberdelve.Game.Tests.Shop;

public sealed class GachaTests : ShopTest
{
    private static GachaResultPanel Result => Main.gachaResultPanel;
    /// <summary>
    /// Reads the pieces from the panel's columns in the order shown, anew at each use, so it
    /// reflects the roll on display at that moment.
    /// </summary>
    private static List<GachaRollPiece> Shown => [.. Result.Columns.Select(column => column.GetTempPiece())];
    /// <summary>
    /// Adds up the cards ever added over all knights, so it does not depend on which knight was
    /// drawn.
    /// </summary>
    private static int KnightCards => Player.GetKnightInventory().GetKnightCards().Sum(card => card.totalAddedCount);

    /// <summary>With 200 diamonds, one knight roll bought, and so long played since.</summary>
    private void StartKnightRoll(float seconds)
    {
        Diamonds = 200;
        OpenTab(DownButtonType.KNIGHT);
        // One knight roll costs 150, which leaves 50 of the 200 diamonds.
        game.Tap(MainKnightManager.Inst.purchaseButton.myButton);
        game.Play(seconds);
    }

    [Fact]
    public void A_roll_is_paid_at_once_and_granted_after_its_showing_which_cannot_be_left()
    {
        StartKnightRoll(0.5f);
        game.Press(Key.Escape);
        // Half a second in, the diamonds are gone but no card has arrived, and Escape has not
        // closed the panel.
        Assert.Equal((50, 0, 1, true), (Diamonds, KnightCards, Shown.Count, Result.Visible));

        game.AwaitRoll();
        Assert.Equal(1, KnightCards);
        // The 50 diamonds left do not pay for another roll.
        Assert.All(Result.PurchaseButtons, button => Assert.False(button.myButton.Interactable));
        game.Tap(Result.AcceptButton);
        // Accepting just closes the panel; the count stays at 1, so the card is not granted a
        // second time.
        Assert.Equal((false, 1), (Result.Visible, KnightCards));
    }

    [Fact]
    public void What_a_roll_costs_rises_only_from_the_wallet_over_the_summon_screen()
    {
        StartKnightRoll(0.3f);

        var floating = Main
            .Box.Descendants()
            .OfType<Label>()
            .Where(label => label.IsShown && label.Text == "-150")
            .Select(label => label.ScreenCenter.Y);
        // The expected list has one element, so a second "-150" rising from another wallet would
        // fail as well. The label has to be within 60 units of the diamond box's height.
        Assert.Equal([Main.GetCostBox(CostType.DIA).Box.ScreenCenter.Y], floating, (a, b) => Math.Abs(a - b) < 60);
    }

    /// <summary>
    /// A skill roll costs 100. With 1,050 diamonds ten are bought and 50 remain; with 9,000 the
    /// limit of 25 applies, which takes 2,500 and leaves 6,500.
    /// </summary>
    [Theory]
    [InlineData(1_050, 10, 50)]
    [InlineData(9_000, 25, 6_500)]
    public void The_max_roll_buys_what_it_can_and_begins_with_the_two_first_skills(int held, int rolls, int left)
    {
        Diamonds = held;
        OpenTab(DownButtonType.SKILL);
        game.Tap(MainSkillManager.Inst.xMaxButton.myButton);
        Assert.Equal(left, Diamonds);

        game.AwaitRoll();
        Assert.Equal(rolls, Shown.Count);
        // The first two skills of a new player are fixed, whatever the number of rolls.
        Assert.Equal(
            [SkillIndex._1_POWER_STRIKE, SkillIndex._2_VISION_SLASH],
            Shown[..2].Select(piece => piece.GetSkillIndex())
        );
    }

    [Fact]
    public void A_stale_button_sells_nothing_below_its_price()
    {
        Diamonds = 150;
        OpenTab(DownButtonType.KNIGHT);
        // The screen was drawn with 150 diamonds and is not told of the loss, so its button still
        // looks affordable. The price has to be checked again when the button acts.
        Diamonds = 149;
        MainKnightManager.Inst.purchaseButton.DoButton();
        Assert.Equal((149, false), (Diamonds, Result.Visible));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roll_that_is_cut_off_is_granted_once(bool byQuitting)
    {
        // Enough for five knight rolls at 150 each, with nothing left over.
        Diamonds = 750;
        OpenTab(DownButtonType.KNIGHT);
        game.Tap(MainKnightManager.Inst.xMaxButton.myButton);
        // One case leaves the roll by changing the panel and then restarts, the other restarts in
        // the middle of it. Both must end with five cards: none lost, and none granted again on
        // loading.
        if (!byQuitting)
            Main.SetPanel(doSFX: false);
        game.Restart();
        Assert.Equal((0, 5), (Diamonds, KnightCards));
    }

    [Fact]
    public void A_card_that_is_full_is_shown_as_the_soul_stones_it_became()
    {
        // With every knight at its maximum, whichever one is drawn is a full card.
        foreach (var knight in Enum.GetValues<ClassType>())
            Player.SetKnightCount(knight, true, KnightDataBox.Inst.GetKnightMaxCount());
        Diamonds = 150;
        OpenTab(DownButtonType.KNIGHT);
        var marker = game.Roll(MainKnightManager.Inst.purchaseButton.myButton).Columns[0].CountText;
        Assert.Equal((true, $"{KnightDataBox.Inst.GetFullCountSoulGive()}"), (marker.IsShown, marker.Text));
    }

    [Fact]
    public void Boxes_show_their_stacks_merged_and_first_and_stop_at_a_full_accessory_bag()
    {
        Player.SetItemBoxCount(ItemBoxType.TYPE_2, true, 30);
        // Counting from 1 leaves exactly one free place in the bag, so that the roll itself can
        // fill it.
        for (var held = 1; held < Enums.ACC_COUNT_MAX; held++)
            Player.AddAccCard(new(default(AccIndex)));
        var item = game.OpenItem(bag => bag.itemBoxColumns[(int)ItemBoxType.TYPE_2]);
        game.Roll(item.MaxButton.myButton);

        // Takes the pieces up to the first accessory or skill, which is the part where equal
        // pieces are merged into stacks.
        var stacks = Shown
            .TakeWhile(piece => piece.pieceType is not (GachaRollPieceType.ACC or GachaRollPieceType.SKILL))
            .ToList();
        var ingots = stacks.FindAll(piece => piece.pieceType == GachaRollPieceType.INGOT);
        // Two pieces of the same type and index would mean that a stack was not merged.
        Assert.Distinct(stacks.Select(piece => (piece.pieceType, piece.typeIndex)));
        Assert.Equal(GachaRollPieceType.COST, stacks[0].pieceType);
        // 25 boxes are opened, each giving 2 to 4 ingots, so the total lies between 50 and 100.
        Assert.InRange(ingots.Sum(piece => piece.amount), 25 * 2, 25 * 4);
        Assert.All(ingots, piece => Assert.Equal(piece.amount, Player.userStats.GetIngot(piece.GetMineralType())));
        Assert.Equal(5, Player.GetItemBoxCount(ItemBoxType.TYPE_2));
        // Five boxes are left, so it is the full bag and not a lack of boxes that disables the
        // button.
        Assert.Equal((true, false), (Result.AccWarningText.IsShown, Result.PurchaseButtons[0].myButton.Interactable));

        game.Press(Key.Escape);
        Assert.Equal((false, true), (Result.Visible, item.Visible));
    }

    [Fact]
    public void Opening_the_last_box_closes_its_popup_and_its_shelf_in_the_bag()
    {
        // Emptying all the boxes first makes the one given next the last in the bag, so its shelf
        // has no other reason to stay.
        foreach (var box in Enum.GetValues<ItemBoxType>())
            Player.SetItemBoxCount(box, false, Player.GetItemBoxCount(box));
        Player.SetItemBoxCount(ItemBoxType.TYPE_1, true, 1);
        var item = game.OpenItem(bag => bag.itemBoxColumns[(int)ItemBoxType.TYPE_1]);

        game.Roll(item.UseButton);
        game.Tap(Result.AcceptButton);
        game.Play(0.5f);

        var shelf = TranslateDataBox.Inst.GetInventoryToggleString(ItemType.ITEM_BOX);
        var bag = Main.GetPanel<InventoryPanel>();
        Assert.Equal((false, true), (item.Visible, bag.IsShown));
        // The shelf is looked for by its translated heading, since it should vanish together with
        // its last box.
        Assert.DoesNotContain(bag.Box.Descendants().OfType<Label>(), label => label.IsShown && label.Text == shelf);
    }

    [Fact]
    public void A_scroll_rolls_one_artifact()
    {
        Player.SetItemCount(true, ItemIndex.ARTIFACT_SCROLL, 1);
        game.Roll(game.OpenItem(bag => bag.itemColumns[(int)ItemIndex.ARTIFACT_SCROLL]).UseButton);
        Assert.Equal(1, Player.userStats.GetArtifactCount(Shown.Single().GetArtifactType()));
        Assert.Equal(0, Player.GetItemCount(ItemIndex.ARTIFACT_SCROLL));
        // For a scroll just the first purchase button is offered.
        Assert.Equal([true, false, false], Result.PurchaseButtons.Select(button => button.Visible));
    }

    [Fact]
    public void A_video_pays_for_one_roll_and_starts_the_wait()
    {
        OpenTab(DownButtonType.KNIGHT);
        var video = MainKnightManager.Inst.freeAdsGachaButton.myButton;
        game.Tap(video);
        game.WatchAdvert();
        game.AwaitRoll();
        Assert.Equal((1, false), (KnightCards, video.Interactable));
        // The wait starts at ten minutes, and the pattern allows for up to ten seconds having
        // passed since.
        Assert.Matches("^(10:00|09:5.)$", video.Caption.Text);
    }

    [Fact]
    public void A_roll_is_granted_and_closed_when_a_boss_falls_during_it()
    {
        Player.SetItemBoxCount(ItemBoxType.TYPE_1, true, 1);
        game.EnterFight(DungeonType.BOSS_DUNGEON);
        game.Tap(game.OpenItem(bag => bag.itemBoxColumns[(int)ItemBoxType.TYPE_1]).UseButton);
        // ToList takes a copy, so enemies may leave the manager's list while they are being
        // killed.
        foreach (var boss in FightStageManager.Inst.Enemies.ToList())
        {
            boss.SetHp(false, boss.HPCurrent);
            // Losing all HP may already have killed the boss; SetDie is for one that is still
            // alive.
            if (boss.isAlive)
                boss.SetDie(Vector2.Zero);
        }
        game.PlayUntil(() => GameDriver.Result.IsShown);

        // The fight's result has taken over: the roll panel is closed and no longer holds back the
        // Escape key.
        Assert.Equal((false, false), (Result.Visible, Result.GetBackKeyLock()));
        Assert.Equal(0, Player.GetItemBoxCount(ItemBoxType.TYPE_1));
    }
}
