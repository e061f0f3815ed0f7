/*
 * Names the kinds of tab owner, by which MenuToggle picks names and icons and MenuLocks picks
 * locks.
 */
namespace Emberdelve.Game.Screens;

public enum MenuToggleType
{
    ACHIVEMENT,
    DOWN_UPGRADE,
    ACC,
    MINERALS,
    ADVENTURE,
    HERO,
    RANKING,
}
