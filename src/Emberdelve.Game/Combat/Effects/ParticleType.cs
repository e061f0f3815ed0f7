/*
 * Records how a ParticleObject was last shown; for DISTANCE, its SetDisable also kills the node's
 * tween.
 */
namespace Emberdelve.Game.World;

public enum ParticleType
{
    BURST,
    ATTACH,
    CUSTOM,
    LOOPING,
    BURST_SPRITE,
    ATTACH_SPRTE,
    DISTANCE,
}
