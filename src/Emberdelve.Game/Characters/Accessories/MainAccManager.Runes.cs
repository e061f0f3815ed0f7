/*
 * Runs the rune page: drawing runes with stones, selling them, entering them in the rune book, and
 * refreshing what shows them. Each action changes the player's data first and then redraws the
 * slots, since the widgets are refreshed only when told to. The book's chosen category is kept
 * between visits, and ShowRunes brings the whole page up to date when it is opened.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

public sealed partial class MainAccManager
{
    /// <summary>
    /// No slot has a negative index, so UpdateRuneSlots finds nothing to flash and just redraws
    /// them.
    /// </summary>
    public const int EverySlot = -1;

    /// <summary>
    /// Starts as the enum's zero value, so the first visit opens the book on that category.
    /// </summary>
    private RuneCategories lastestCategories;

    private static RuneInventory runeInventory => Player.GetRuneInventory();

    public void DoRuneFusion() => Main.SetRunePanelEnable();

    public void DoRuneSellAll()
    {
        Main.SetRunePanelEnableSellAll();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    public void SpawnRune(RuneGachaButton button)
    {
        // Ends quietly if the button's item is not one of the rune stones or not even one can be
        // paid. The stone sways only the level of the rune; its type is picked without it.
        var stone = button.targetItemIndex;
        if (!RuneGachaButton.Stones.Contains(stone) || !Player.ItemPurchaseAble(stone, 1))
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        button.PunchScale();
        var card = new RuneCard(AccDataBox.Inst.PickRandomRuneType(), AccDataBox.Inst.PickRandomRuneLevel(stone));
        Player.SetItemCount(add: false, stone, 1);
        HoverTextManager.Inst.SpawnSpent(button.Box, 1);
        // The card must be in the inventory before the slots are redrawn, because the index to
        // flash is looked up there.
        Player.AddRuneCard(card);
        runeCallbackBox.DoPop(card);
        UpdateRuneSlots(runeInventory.PickLastestInventoryRuneCard());
        UpdateRuneButtons();
    }

    public void DoSellRune(RuneCard card, Box rect)
    {
        var amount = AccDataBox.Inst.GetRuneSellStone(card.runeLevel);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        Player.SetItemCount(add: true, AccDataBox.runeSellItem, amount);
        HoverTextManager.Inst.SpawnHoverText(
            rect,
            HoverTextType.COST,
            CostTextAniType.YELLOW,
            directionUp: true,
            isUp: true,
            amount
        );
        Main.CenterPopUp(AccDataBox.runeSellItem, amount);
        Main.SetRunePanelDisable();
        // Removal comes before the redraw, or the sold rune would still be shown in its slot.
        Player.RemoveRuneCard(card);
        UpdateRuneSlots(EverySlot);
    }

    public void RuneRegisterCallback(RuneCard card)
    {
        UpdateRuneCount();
        // The book turns to the rune's own category first, so that the callback below plays on the
        // page that holds it.
        SetRuneToggle(card.GetRuneCategories());
        UnitManager.Inst.OptionCallback();
        runeBookHead.DoCallback(card.runeType, card.runeLevel);
        UpdateRuneSlots(EverySlot);
        TimeManager.Inst.SendQuickSave();
    }

    public void SetRuneToggle(RuneCategories category)
    {
        lastestCategories = category;
        foreach (var (index, toggle) in runeBookToggles.Index())
            toggle.SetToggled(index == (int)category);
        runeBookHead.UpdateInfo(category);
    }

    /// <param name="index">The place that flashes, or <see cref="EverySlot"/> for none.</param>
    public void UpdateRuneSlots(int index)
    {
        Array.ForEach(runeSlots, slot => slot.UpdateInfo());
        // An index outside the array yields null and is skipped, so no range check is needed.
        runeSlots.ElementAtOrDefault(index)?.DoFlash();
    }

    private void ShowRunes()
    {
        UpdateRuneCount();
        UpdateRuneButtons();
        UpdateRuneSlots(EverySlot);
        SetRuneToggle(lastestCategories);
        runeCallbackBox.SetDisable();
    }

    private void UpdateRuneCount()
    {
        RuneTitleText.Text =
            $"{ExtraTextType.RUNE_BOOK.Text()} ({TextHelper.Counter(runeInventory.GetRuneFullCount(), runeInventory.FullSlotCount())})";
        Array.ForEach(runeBookToggles, toggle => toggle.UpdateInfo());
    }

    private void UpdateRuneButtons() => Array.ForEach(runeGachaButtons, button => button.UpdateInfo());
}
