/*
 * Looks up a weapon row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_WeaponIdentifierExtension
{
    public static Equip_WeaponRecord? GetRecord(this Equip_WeaponIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_WeaponModel?.GetRecord(identifier, editableRecord);
}
