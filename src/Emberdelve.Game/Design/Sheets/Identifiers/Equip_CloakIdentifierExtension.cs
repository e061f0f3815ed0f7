/*
 * Looks up a cloak row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_CloakIdentifierExtension
{
    public static Equip_CloakRecord? GetRecord(this Equip_CloakIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_CloakModel?.GetRecord(identifier, editableRecord);
}
