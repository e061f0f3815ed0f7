/*
 * Builds the key quest.{myType}.name from the string type and looks it up in Texts, as one title
 * or as an array.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A quest title.</summary>
public readonly record struct QuestNamePack(TownStringType myType)
{
    public string[] Names => Texts.All(Key);

    private string Key => $"quest.{myType}.name";

    public string GetName() => Texts.Get(Key);
}
