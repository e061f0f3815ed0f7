/*
 * Orders its members differently from the BUFF_ entries of DebuffParticleIndex, so match them by
 * name.
 */
namespace Emberdelve.Game;

public enum BuffType
{
    SWIFT,
    FOCUS,
    RAGE,
}
