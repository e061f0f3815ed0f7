namespace Emberdelve.Game.Rules;

/// <summary>What belongs to an equipment slot whatever is worn in it: the slot-force level and the option sockets.</summary>
public sealed class EquipmentSlotInfo
{
    // A level above any that play can reach is set back, once, to below the cap.
    private const int ImpossibleLevel = 51;
    private const int CorrectedLevel = 20;

    public EquipmentType myType;
    public EquipmentSlotPiece[] equipmentSlotPieces = NewSockets();
    public int SlotLevel;
    public bool isCheckedMaxLevel;

    /// <summary>A new record for each slot, in slot order.</summary>
    public static EquipmentSlotInfo[] NewSet() =>
        SavedArrays.OnePer((EquipmentType type) => new EquipmentSlotInfo { myType = type });

    public void Initialize(EquipmentType equipmentType) =>
        (myType, equipmentSlotPieces, SlotLevel) = (equipmentType, NewSockets(), 0);

    public void CheckMaxLevel()
    {
        if (!isCheckedMaxLevel && SlotLevel >= ImpossibleLevel)
            SlotLevel = CorrectedLevel;
        isCheckedMaxLevel = true;
        SlotLevel = Math.Min(SlotLevel, Enums.MAX_SLOTFORCE_LEVEL);
    }

    public void AddSlotLevel() => SlotLevel++;

    public int GetSlotLevel() => SlotLevel;

    /// <summary>How many sockets a reroll would change.</summary>
    public int GetRollUnlockLeftCount() => equipmentSlotPieces.Count(socket => socket.isUnLock && !socket.RollLocked);

    public EquipmentSlotPiece GetEquipmentSlotPiece(int index) => equipmentSlotPieces[index];

    public EquipmentSlotPiece[] GetEquipmentSlotPieces() => equipmentSlotPieces;

    private static EquipmentSlotPiece[] NewSockets() =>
        [.. Enumerable.Range(0, Enums.SLOT_OPTION_COUNT).Select(index => new EquipmentSlotPiece(index))];
}
