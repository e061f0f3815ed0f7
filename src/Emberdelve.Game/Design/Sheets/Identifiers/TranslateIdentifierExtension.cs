/*
 * Looks up a text table by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class TranslateIdentifierExtension
{
    public static TranslateRecord? GetRecord(this TranslateIdentifier identifier, bool editableRecord = false) =>
        ModelManager.TranslateModel?.GetRecord(identifier, editableRecord);
}
