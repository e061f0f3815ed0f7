namespace Emberdelve.Game;

/// <summary>The two lists of the quest screen.</summary>
public enum QuestKindType
{
    DAILY,
    REFEAT,
}
