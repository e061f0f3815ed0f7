/*
 * Keeps two independent locks: isUnLock says whether the socket is open at all, and RollLocked
 * whether its option is held during a reroll. EquipmentSlotInfo counts a socket for rerolling only
 * if it is open and not held.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One option socket of an equipment slot. Only the first is open from the start.</summary>
public sealed class EquipmentSlotPiece(int slotIndex)
{
    public int SlotIndex = slotIndex;
    public bool isUnLock = slotIndex == 0;
    /// <summary>
    /// Starts as a NONE option, not null, so the getters below work before the first roll.
    /// </summary>
    public SlotOptionPiece slotOptionPiece = new(SlotOptionType.NONE, ItemTier.TIER_1);
    public bool RollLocked;

    public bool IsSlotLocked() => !isUnLock;

    public void PurchaseCallback() => isUnLock = true;

    public void SetOption(SlotOptionPiece piece) => slotOptionPiece = piece;

    public SlotOptionPiece GetSlotOptionPiece() => slotOptionPiece;

    public SlotOptionType GetSlotOptionType() => slotOptionPiece.slotOptionType;

    public ItemTier GetOptionTier() => slotOptionPiece.tier;

    public int GetSlotIndex() => SlotIndex;

    public bool GetRollLocked() => RollLocked;

    public void SetRollLocked(bool locked) => RollLocked = locked;
}
