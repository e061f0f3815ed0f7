/*
 * Names the two pieces of music that SoundManager switches between.
 */
namespace Emberdelve.Game;

public enum SoundBGMType
{
    TOWN,
    FIGHT,
}
