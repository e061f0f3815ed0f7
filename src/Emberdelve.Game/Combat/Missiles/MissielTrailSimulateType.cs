namespace Emberdelve.Game.World;

/// <summary>How a projectile's look fades out.</summary>
public enum MissielTrailSimulateType
{
    PARTICLE,
    TRAILRENDERER,
    SPRITE,
    NONE,
}
