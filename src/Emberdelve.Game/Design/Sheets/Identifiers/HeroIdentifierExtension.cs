/*
 * Looks up a hero row by identifier; null when the sheet or the row is missing.
 */
namespace Emberdelve.Game.Rules;

public static class HeroIdentifierExtension
{
    public static HeroRecord? GetRecord(this HeroIdentifier identifier, bool editableRecord = false) =>
        ModelManager.HeroModel?.GetRecord(identifier, editableRecord);
}
