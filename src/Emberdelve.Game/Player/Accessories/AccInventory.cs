/*
 * Keeps the owned accessories in one list and the worn ones, in slot order, in a second list that
 * points to the same cards. Initialize rebuilds the second list from the flags on the cards, so it
 * must run once the owned cards are in place and before any slot is read. Wearing and taking off
 * go through the methods here, which change the list and the card together. The relics are a
 * separate array, read by the number of their type.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The player's accessories, which of them are worn, and the relics.</summary>
public sealed class AccInventory
{
    public List<AccCard> inventoryAccCard = [];
    public RandomRelicCard[] randomRelicCards = NewRelics();

    /// <summary>
    /// Its positions are the slots, filled from 0 without gaps.
    /// </summary>
    private List<AccCard> equipedAccCards = [];

    public void Initialize()
    {
        randomRelicCards = randomRelicCards.CompletedFrom(NewRelics());
        equipedAccCards = [.. inventoryAccCard.Where(card => card.isEquiped).OrderBy(card => card.equipedIndex)];
    }

    /// <summary>
    /// Hands out the list itself, so a caller that changes it changes the inventory.
    /// </summary>
    public List<AccCard> GetFullAccCards() => inventoryAccCard;

    public int GetCurrentAccCount() => inventoryAccCard.Count;

    public bool IsCountFull() => inventoryAccCard.Count >= Enums.ACC_COUNT_MAX;

    public bool IsAccOverCount() => IsCountFull();

    public void AddAccCard(AccCard card) => inventoryAccCard.Add(card);

    /// <summary>A worn card must be taken off first.</summary>
    public void RemoveAccCard(AccCard card) => inventoryAccCard.Remove(card);

    /// <summary>
    /// Expects a free slot and a card that is not worn yet, which AccEquipAble and IsEquipedAcc
    /// tell. The slot is the count before the add: with two cards worn, the new one gets slot 2.
    /// </summary>
    public void SetAccEquip(AccCard card)
    {
        card.SetEquip(true, equipedAccCards.Count);
        equipedAccCards.Add(card);
    }

    public void SetAccUnEquip(AccCard card)
    {
        card.SetEquip(false, -1);
        equipedAccCards.Remove(card);
    }

    public void DoAccUnEquip(int index) => SetAccUnEquip(equipedAccCards[index]);

    /// <summary>
    /// Swaps in place, so the other worn cards keep their slots. The first card must be worn, since
    /// IndexOf gives -1 for any other and indexing with that throws.
    /// </summary>
    public void DoInsertAcc(AccCard equiped, AccCard toEquip)
    {
        var slot = equipedAccCards.IndexOf(equiped);
        equiped.SetEquip(false, -1);
        equipedAccCards[slot] = toEquip;
        toEquip.SetEquip(true, slot);
    }

    /// <summary>
    /// With two cards worn, slots 0 and 1 give true and slot 2 false. Ask this before
    /// GetEquipedAccCard, which throws past the end.
    /// </summary>
    public bool AccEquiped(int slotIndex) => slotIndex < equipedAccCards.Count;

    public AccCard GetEquipedAccCard(int slotIndex) => equipedAccCards[slotIndex];

    public List<AccCard> GetEquipedAcc() => equipedAccCards;

    public bool AccEquipAble() => equipedAccCards.Count < Enums.ACC_EQUIP_COUNT;

    /// <summary>The slot of the last worn card, which is the one just filled after equipping.</summary>
    public int GetEmptyAccSlot() => equipedAccCards.Count - 1;

    public bool IsEquipedAcc(AccCard card) => equipedAccCards.Contains(card);

    /// <summary>The weakest accessories that are not worn.</summary>
    public AccCard[] PickAutoSellItems(int targetCount) =>
        [
            .. inventoryAccCard
                .Except(equipedAccCards)
                .OrderBy(card => card.GetItemTier())
                .ThenBy(card => card.ForceLevel)
                .Take(targetCount),
        ];

    /// <summary>
    /// A type numbered past the end of the array gets the last relic instead of an exception.
    /// </summary>
    public RandomRelicCard GetRelicCard(RandomRelicType target) =>
        randomRelicCards[Math.Min((int)target, randomRelicCards.Length - 1)];

    public RandomRelicCard[] GetRandomRelicAll() => randomRelicCards;

    private static RandomRelicCard[] NewRelics() =>
        SavedArrays.OnePer((RandomRelicType type) => new RandomRelicCard(type));
}
