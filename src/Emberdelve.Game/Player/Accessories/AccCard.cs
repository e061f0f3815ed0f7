/*
 * Keeps what changes about an owned accessory, its force level and its worn slot, and looks up the
 * rest by accIndex in AccDataBox. The prices of the next force level come from ItemDataBox by the
 * current level. AccInventory calls SetEquip to keep the card's state beside its own list of worn
 * cards.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One accessory that the player owns.</summary>
public sealed class AccCard(AccIndex accIndex)
{
    public AccIndex accIndex = accIndex;
    public int ForceLevel = 1;
    public bool isEquiped;
    /// <summary>
    /// Has meaning only while isEquiped is true: a new card holds 0, and one taken off holds -1.
    /// </summary>
    public int equipedIndex;

    public AccInformation accInfo => AccDataBox.Inst.GetAccInformation(accIndex);

    /// <summary>
    /// Level 1 gives the start ability alone. With a start of 10 and 2 for each level, level 4
    /// gives 10 + 2 * 3 = 16.
    /// </summary>
    public float GetCurrentAbility() => accInfo.GetStartAbility() + UpgradePow() * (ForceLevel - 1);

    /// <summary>What one more force level adds.</summary>
    public float UpgradePow() => accInfo.GetForceAbility();

    public UnitStatsType GetStatsType() => accInfo.GetAllowStatsType();

    public int GetForceLevel() => ForceLevel;

    public void AddForceLevel() => ForceLevel++;

    public int GetForceSoul() => ItemDataBox.Inst.GetForceSoul(ForceLevel);

    public int GetForceGold() => ItemDataBox.Inst.GetForceGold(ForceLevel);

    public Sprite GetIconImage() => accInfo.GetIconImage();

    public string GetNameString() => accInfo.GetName();

    public ItemTier GetItemTier() => accInfo.GetItemTier();

    public int GetAccTitleIndex() => accInfo.GetAccTitleIndex();

    public void SetEquip(bool equip, int index) => (isEquiped, equipedIndex) = (equip, index);

    public bool GetEquiped() => isEquiped;

    public int GetEquipedIndex() => equipedIndex;
}
