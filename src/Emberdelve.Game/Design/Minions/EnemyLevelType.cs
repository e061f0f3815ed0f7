namespace Emberdelve.Game.Rules;

/// <summary>The rank of a spawned enemy.</summary>
public enum EnemyLevelType
{
    NORMAL,
    BOSS,
    MIDDLE_BOSS,
}
