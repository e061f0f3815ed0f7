/*
 * Looks up an armor row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_ArmorIdentifierExtension
{
    public static Equip_ArmorRecord? GetRecord(this Equip_ArmorIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_ArmorModel?.GetRecord(identifier, editableRecord);
}
