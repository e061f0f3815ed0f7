namespace Emberdelve.Game;

/// <summary>The looks of an equip button.</summary>
public enum EquipStats
{
    EMPTY,
    NEW_EQUIP,
    CHANGE,
    ACC_UNEQUIP,
    DISABLE,
}
