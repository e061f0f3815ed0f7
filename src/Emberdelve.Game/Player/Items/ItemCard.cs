/*
 * Stores an item index and a count, and looks up all that is shown about the item at each call.
 */
namespace Emberdelve.Game.Rules;

/// <summary>How many the player holds of one miscellaneous item.</summary>
public sealed class ItemCard(ItemIndex itemIndex, int count = 0)
{
    public ItemIndex itemIndex = itemIndex;
    public int Count = count;

    private ItemInformation Info => ItemDataBox.Inst.GetItemInformation(itemIndex);

    public ItemIndex GetItemIndex() => itemIndex;

    public int GetCount() => Count;

    public void AddCount(int amount) => Count = Amounts.AddCapped(Count, amount, Enums.ITEM_COUNT_MAX);

    /// <summary>
    /// Plain subtraction: the caller checks first that the count covers the amount.
    /// </summary>
    public void RemoveCount(int amount) => Count -= amount;

    public ItemTier GetTier() => Info.GetItemTier();

    public Sprite GetIconImage() => Info.GetIconImage();

    public string GetNameString() => Info.GetNameString();

    public string GetInfoString() => Info.GetInfoString();
}
