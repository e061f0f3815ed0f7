/*
 * Plays through the bag and its item panel: drinking potions, using scrolls and apples, opening
 * boxes, buying totems and closing layers with Escape. Tests put items into Data first, open the
 * inventory, tap a column to fill the info panel and press its button. The recurring rule is that
 * a use without effect must not cost the item. Columns are looked up by the enum's number, so
 * their order has to match the enum.
 */
namespace Emberdelve.Game.Tests.MainScreen;

public sealed class InventoryTests : MainScreenTest
{
    private const PotionType Potion = PotionType.WARRIOR_1;

    private static ItemInfoPanel Info => Main.itemInfoPanel;
    private static PotionStatsHead Potions => Main.potionStatsHead;

    [Fact]
    public void A_potion_is_drunk_counts_down_every_second_in_both_lists_and_ends()
    {
        Data.SetPotionCount(Potion, true, 2);
        Game.Tap(OpenInventory().potionColumns[(int)Potion].myButton);
        // Three presses for two potions: the third finds none and must neither go below zero nor
        // add time.
        for (var press = 0; press < 3; press++)
            Game.Tap(Info.UseButton);
        var running = PotionManager.Inst.GetPotionProcessing(Potion);
        Assert.Equal(0, Data.GetPotionCount(Potion));
        // Both drinks add up to nearly twice the duration; a little has already run off while
        // tapping.
        Assert.InRange(running.time / PotionDataBox.Inst.GetPotionInformation(Potion).duration, 1.9f, 2);

        // Shortens the wait. The object is the live one that the rows display, so the change shows
        // in both lists.
        running.time = 4;
        for (var left = 3; left >= 1; left--)
        {
            // Waits for exact whole numbers, so the timer has to drop in steps of one second.
            Game.PlayUntil(() => running.time == left);
            Assert.Equal(["Potion", $"{left}"], TextsIn(Potions.Box));
            Assert.Equal([$"{left}"], TextsIn(Potions.InventoryColumnHead));
        }

        Game.Play(3);
        Assert.False(Potions.Visible || Potions.InventoryColumnHead.Visible);
        Assert.Equal("", Info.BigInfoText.Text);
    }

    [Fact]
    public void A_running_potion_has_its_row_again_after_a_restart()
    {
        PotionManager.Inst.UsePotion(new(Potion));
        Game.Restart();
        // Updating and removing the row of a potion that is not running must leave the running one
        // alone, and must not add a second row.
        Main.UpdatePotionColumn(PotionType.GOLD_2);
        Main.RemovePotionColumn(PotionType.GOLD_2);

        Assert.Equal(Potion, Assert.Single(Potions.Box.GetAllBelow<PotionStatsColumn>()).GetPotionType());
    }

    [Fact]
    public void Escape_closes_one_layer_at_a_time_and_the_bag_lists_only_what_is_held()
    {
        Data.SetItemCount(add: true, Enum.GetValues<ItemIndex>()[^1], 1);
        var inventory = OpenInventory();
        // Nothing was given for the last box, so its column stays hidden while the held item's
        // column shows.
        Assert.Equal((false, true), (inventory.itemBoxColumns[^1].Visible, inventory.itemColumns[^1].Visible));

        Game.Tap(inventory.itemColumns[^1].myButton);
        // The item panel lies over the inventory, so the first Escape closes that panel and the
        // second the inventory.
        Game.Press(Key.Escape);
        Assert.Equal((false, true), (Info.Visible, inventory.Visible));
        Game.Press(Key.Escape);
        Assert.Equal((false, false), (inventory.Visible, Main.IsPopup()));
    }

    [Fact]
    public void Escape_over_the_help_closes_the_help_alone()
    {
        var inventory = OpenInventory();
        Main.SetTextTutorialPanel(true, MainPanelType.INVENTORY);
        Assert.True(Main.textTutorialPanel.IsShown);

        // Help is the top layer here; if both reacted to one press, the inventory would vanish
        // with it.
        Game.Press(Key.Escape);
        Assert.Equal((false, true), (Main.textTutorialPanel.IsShown, inventory.Visible));
        Game.Press(Key.Escape);
        Assert.False(inventory.Visible);
    }

    [Fact]
    public void A_mineral_scroll_stops_at_the_last_level()
    {
        var mine = Data.GetCurrentMineType();
        // The call adds to the level, so passing the difference lands on 1,990 whatever the start.
        Data.GetUserStats().SetMineralLevel(mine, true, 1990 - Data.GetMineralLevel(mine));

        UseTwice(ItemIndex.MINERAL_SCROLL);

        // The first scroll reaches the limit of 2,000. The second is refused and kept, and the
        // button says why.
        Assert.Equal((2000, 1), (Data.GetMineralLevel(mine), Data.GetItemCount(ItemIndex.MINERAL_SCROLL)));
        Assert.Equal(TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.SCROLL_MAX), Info.UseButton.Caption.Text);
    }

    [Fact]
    public void A_golden_apple_fills_the_bonus_gauge_and_is_not_wasted_on_a_full_one()
    {
        UseTwice(ItemIndex.GOLD_APPLE);

        Assert.True(Data.GetUserStats().TownBonusAble());
        // One apple filled the gauge, so the second one is still in the bag.
        Assert.Equal(1, Data.GetItemCount(ItemIndex.GOLD_APPLE));
    }

    [Fact]
    public void A_full_accessory_bag_keeps_boxes_shut()
    {
        // The box must be held, or its column would not be there to tap.
        Data.SetItemBoxCount(ItemBoxType.TYPE_1, true, 1);
        // Filled up to whatever the limit is; the text checked below shows it as 100.
        while (!Data.GetAccInventory().IsCountFull())
            Data.AddAccCard(new AccCard(Enum.GetValues<AccIndex>()[^1]));

        Game.Tap(OpenInventory().itemBoxColumns[0].myButton);

        Assert.False(Info.UseButton.Interactable);
        Assert.Contains(TextsIn(Info.Box), text => text.EndsWith("100 / 100"));
    }

    [Fact]
    public void A_totem_is_offered_until_it_is_owned()
    {
        var totem = Enum.GetValues<GoldTotemType>()[^1];
        Main.SetItemInfoPanelEnable(totem);
        Assert.Equal(
            (true, false, false),
            (Info.BuyButton.Visible, Info.BuyButton.Interactable, Info.UseButton.Visible)
        );

        // Grants the totem directly and then calls the purchase callback, which has to refresh the
        // open panel.
        Data.SetGoldTotem(totem);
        Info.TotemPurchaseCallback();
        Assert.False(Info.BuyButton.Visible);
    }

    /// <summary>
    /// Gives two of the item and presses twice, so the number left tells whether the second press
    /// was refused.
    /// </summary>
    private void UseTwice(ItemIndex item)
    {
        Data.SetItemCount(true, item, 2);
        Game.Tap(OpenInventory().itemColumns[(int)item].myButton);
        Game.Tap(Info.UseButton);
        Game.Tap(Info.UseButton);
    }
}
