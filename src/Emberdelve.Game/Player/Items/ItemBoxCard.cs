/*
 * Stores only a box type and a count; names, texts, tier and icon are looked up through info at
 * each call.
 */
namespace Emberdelve.Game.Rules;

/// <summary>How many the player holds of one grade of item box.</summary>
public sealed class ItemBoxCard(ItemBoxType boxType)
{
    public ItemBoxType boxType = boxType;
    public int Count;

    public ItemBoxInformation info => ItemDataBox.Inst.GetItemBoxInformation(boxType);

    /// <summary>
    /// The add flag picks the direction, so amount is given as a plain quantity in both cases.
    /// </summary>
    public void SetCount(bool add, int amount) => Count = Amounts.Change(Count, add, amount, Enums.ITEM_COUNT_MAX);

    public int GetCount() => Count;

    public ItemBoxType GetItemBoxType() => boxType;

    public string GetNameString() => info.GetNameString();

    public string GetInfoString() => info.GetInfoString();

    public EquipmentTier GetItemTier() => info.GetItemTier();

    public Sprite GetIconImage() => info.GetIconImage();
}
