/*
 * Tells six kinds of equipment apart, from WEAPON at 0 to SHIELD at 5.
 */
namespace Emberdelve.Game;

public enum EquipmentType
{
    WEAPON,
    ARMOR,
    HELMET,
    CLOAK,
    BOOTS,
    SHIELD,
}
