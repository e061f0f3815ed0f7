/*
 * Keeps how many of one potion the player holds, and looks its name, text, tier and icon up in
 * PotionDataBox on each call, so the type and the count are the whole state.
 */
namespace Emberdelve.Game.Rules;

/// <summary>How many the player holds of one potion.</summary>
public sealed class ItemPotionCard(PotionType potionType)
{
    public PotionType potionType = potionType;
    public int Count;

    public PotionInformation info => PotionDataBox.Inst.GetPotionInformation(potionType);

    public void SetCount(bool add, int amount) =>
        Count = add ? Amounts.AddCapped(Count, amount, Enums.ITEM_COUNT_MAX) : Count - amount;

    public int GetCount() => Count;

    public PotionType GetPotionType() => potionType;

    public string GetNameString() => info.GetName();

    public string GetInfoString() => info.GetInfo();

    public ItemTier GetItemTier() => info.GetItemTier();

    public Sprite GetIconImage() => info.GetIconImage();
}
