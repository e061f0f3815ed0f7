/*
 * Records how a projectile was armed; MissileObject itself acts only on TIMER.
 */
namespace Emberdelve.Game.World;

public enum MissileMoveType
{
    DIRECTION,
    TARGETING,
    TARGET_SPACE,
    STOP,
    TIMER,
    SOUL,
}
