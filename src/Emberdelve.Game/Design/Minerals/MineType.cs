namespace Emberdelve.Game.Rules;

/// <summary>The three mines of the town field.</summary>
public enum MineType
{
    LEVEL_1,
    LEVEL_2,
    LEVEL_3,
}
