/*
 * Tells apart the flight classes, such as Mine for Missile_Mine; the abstract StandingMissile has
 * no value of its own.
 */
namespace Emberdelve.Game.World;

/// <summary>The class that flies a projectile template.</summary>
public enum MissileKind
{
    Directional,
    Arrow,
    DirectionAction,
    BigArrow,
    Bounce,
    DirectionDuration,
    BuildType,
    ChainLightning,
    Dispensor,
    Guard,
    GuardPiece,
    Soul,
    Nova,
    TargetSpace,
    Star,
    Mine,
    Targeting,
    TargetVector,
}
