/*
 * Sells the ticked runes of the bag together for one sum of the sell item. UpdateInfo offers the
 * bag's cards, UpdateTotal prices the ticked ones, and SellTicked removes them, pays and refreshes
 * the slots.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The bulk sale of runes.</summary>
public sealed class RuneSellAllBox : BulkSaleBox
{
    private const ItemIndex sellItem = AccDataBox.runeSellItem;

    private Label PowderText = null!;

    /// <summary>
    /// Rebuilt from Ticked at each read, so the price follows the ticks; a ticked column must hold
    /// a card.
    /// </summary>
    private RuneCard[] tempSellCards => [.. Ticked.Select(column => column.tempRuneCard!)];
    private int tempPowderCount => tempSellCards.Sum(card => AccDataBox.Inst.GetRuneSellStone(card.runeLevel));

    public void UpdateInfo() =>
        Offer(DataManager.Inst.GetRuneInventory().GetInventoryRuneCards(), (column, card) => column.SetEnable(card));

    protected override void Build(Box root) =>
        BuildSale(
            root.Popup("caption.rune.sell", () => MainUIManager.Inst.SetRunePanelDisable()),
            TreasureKit.Payment($"items/{sellItem}", out PowderText)
        );

    protected override bool UpdateTotal()
    {
        PowderText.Text = $"{tempPowderCount:N0}";
        return tempPowderCount != 0;
    }

    protected override void SellTicked()
    {
        // The payment and the popup count the ticked cards again after this removal, so the ticks
        // and the columns' cards must last until both are done.
        DataManager.Inst.RemoveRuneCard(tempSellCards);
        DataManager.Inst.SetItemCount(add: true, sellItem, tempPowderCount);
        MainUIManager.Inst.CenterPopUp(sellItem, tempPowderCount);
        MainAccManager.Inst.UpdateRuneSlots(MainAccManager.EverySlot);
        MainUIManager.Inst.SetRunePanelDisable();
    }
}
