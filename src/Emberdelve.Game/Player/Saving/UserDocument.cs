namespace Emberdelve.Game.Rules;

/// <summary>The layout of the one cloud document that holds a player's progress. Stored documents rely on these names.</summary>
public static class UserDocument
{
    public static IReadOnlyDictionary<CloudDataSaveType, string> FieldNames => DataManager.FieldKeys;
}
