namespace Emberdelve.Game;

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
