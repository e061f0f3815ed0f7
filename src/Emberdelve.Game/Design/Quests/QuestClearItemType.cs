namespace Emberdelve.Game.Rules;

/// <summary>What a quest pays. Values past these stand for the ingots, in mineral order.</summary>
public enum QuestClearItemType
{
    GOLD,
    DIA,
}
