/*
 * Looks up a helmet row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_HelmetIdentifierExtension
{
    public static Equip_HelmetRecord? GetRecord(this Equip_HelmetIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_HelmetModel?.GetRecord(identifier, editableRecord);
}
