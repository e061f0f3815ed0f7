/*
 * Looks up a boots row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class Equip_BootsIdentifierExtension
{
    public static Equip_BootsRecord? GetRecord(this Equip_BootsIdentifier identifier, bool editableRecord = false) =>
        ModelManager.Equip_BootsModel?.GetRecord(identifier, editableRecord);
}
