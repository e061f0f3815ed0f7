/*
 * Names the hammer's animations; ForceHammer hands a member's name to its animator as text, so
 * renaming one changes which animation is requested.
 */
namespace Emberdelve.Game.Screens;

public enum HammerAniType
{
    IDLE,
    FORCE,
}
