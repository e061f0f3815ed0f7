/*
 * Lists six harmful statuses in the order of the NERF_ entries of DebuffParticleIndex.
 */
namespace Emberdelve.Game;

public enum NerfType
{
    FREEZING,
    FAINTING,
    POISONING,
    IGNITE,
    WEAKNESS,
    FEAR,
}
