/*
 * Tells the two sides apart, with PLAYER as the default value.
 */
namespace Emberdelve.Game;

public enum TeamType
{
    PLAYER,
    ENEMY,
}
