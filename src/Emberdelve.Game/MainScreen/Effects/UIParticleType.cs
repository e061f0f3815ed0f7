/*
 * Tells `UIParticle` how to behave: the two burst types end by themselves.
 */
namespace Emberdelve.Game.Screens;

public enum UIParticleType
{
    BURST,
    BURST_WIDTH,
    ATTACH,
    CUSTOM,
    LOOPING,
}
