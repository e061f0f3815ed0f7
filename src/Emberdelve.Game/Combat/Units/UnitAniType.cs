namespace Emberdelve.Game.World;

/// <summary>The animation that a unit was last asked to play.</summary>
public enum UnitAniType
{
    IDLE,
    WALK,
    ATTACK,
    ATTACK_SKILL,
    DEAD,
    BOSS_DEAD,
}
