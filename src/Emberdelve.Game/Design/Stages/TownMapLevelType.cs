namespace Emberdelve.Game.Rules;

/// <summary>The pools of town maps; a new player starts on the smallest.</summary>
public enum TownMapLevelType
{
    VERY_SMALL,
    SMALL,
    NORMAL,
}
