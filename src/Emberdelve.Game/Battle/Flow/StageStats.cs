namespace Emberdelve.Game.World;

/// <summary>The state of the fight. Units act and take damage only in FIGHT_FIELD.</summary>
public enum StageStats
{
    WATING,
    FIGHT_FIELD,
    RESULT,
}
