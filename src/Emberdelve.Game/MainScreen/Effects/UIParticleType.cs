namespace Emberdelve.Game;

public enum UIParticleType
{
    BURST,
    BURST_WIDTH,
    ATTACH,
    CUSTOM,
    LOOPING,
}
