namespace Emberdelve.Game;

/// <summary>The effects of statuses. A member names its particle recipe.</summary>
public enum DebuffParticleIndex
{
    NERF_FREEZE,
    NERF_STURN,
    NERF_POISONING,
    NERF_IGNITE,
    NERF_WEAKNESS,
    NERF_FEAR,
    BUFF_SWIFT,
    BUFF_RAGE,
    BUFF_FOCUS,
}
