/*
 * Stores the counts in three arrays, one card for each enum member, and finds a card by casting
 * the member to its position. Initialize must run after loading to restore that match between
 * position and member. The count methods then only pick the card and leave the arithmetic to it.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The counts of items, boxes and potions. The card at position i is always that of member i.</summary>
public sealed class ItemInventory
{
    public ItemCard[] itemCards = SavedArrays.OnePer((ItemIndex item) => new ItemCard(item));
    public ItemBoxCard[] itemBoxCards = SavedArrays.OnePer((ItemBoxType box) => new ItemBoxCard(box));
    public ItemPotionCard[] potionCards = SavedArrays.OnePer((PotionType potion) => new ItemPotionCard(potion));

    public void Initialize()
    {
        // A new inventory supplies a full set of cards for completing the saved arrays.
        var fresh = new ItemInventory();
        itemCards = itemCards.CompletedFrom(fresh.itemCards);
        itemBoxCards = itemBoxCards.CompletedFrom(fresh.itemBoxCards);
        potionCards = potionCards.CompletedFrom(fresh.potionCards);
        // The position decides what a card stands for, whatever was saved in it: the card at
        // position 3 becomes that of (ItemIndex)3. This runs after the completion so that it
        // covers the final arrays.
        foreach (var (position, card) in itemCards.Index())
            card.itemIndex = (ItemIndex)position;
        foreach (var (position, card) in itemBoxCards.Index())
            card.boxType = (ItemBoxType)position;
        foreach (var (position, card) in potionCards.Index())
            card.potionType = (PotionType)position;
    }

    public ItemCard GetItemCard(ItemIndex itemIndex) => itemCards[(int)itemIndex];

    public int GetItemCount(ItemIndex itemIndex) => GetItemCard(itemIndex).Count;

    public void AddItemCount(ItemIndex itemIndex, int amount) => GetItemCard(itemIndex).AddCount(amount);

    public void RemoveItemCount(ItemIndex itemIndex, int amount) => GetItemCard(itemIndex).RemoveCount(amount);

    public ItemBoxCard GetItemBoxCard(ItemBoxType target) => itemBoxCards[(int)target];

    public int GetItemBoxCount(ItemBoxType target) => GetItemBoxCard(target).Count;

    public void SetItemBoxCount(ItemBoxType target, bool add, int amount) =>
        GetItemBoxCard(target).SetCount(add, amount);

    public ItemPotionCard GetPotionCard(PotionType target) => potionCards[(int)target];

    public int GetPotionCount(PotionType target) => GetPotionCard(target).Count;

    public void SetPotionCount(PotionType target, bool add, int amount) => GetPotionCard(target).SetCount(add, amount);

    /// <summary>Whether there is a box to open.</summary>
    public bool BoxShineAble() => itemBoxCards.Any(card => card.Count != 0);
}
