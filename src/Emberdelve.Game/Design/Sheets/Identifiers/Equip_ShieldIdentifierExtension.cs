/*
 * Looks up a shield row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_ShieldIdentifierExtension
{
    public static Equip_ShieldRecord? GetRecord(this Equip_ShieldIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_ShieldModel?.GetRecord(identifier, editableRecord);
}
