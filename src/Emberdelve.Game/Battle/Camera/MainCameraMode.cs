/*
 * Selects what MainCamera.UpdateFieldCamera watches; NONE leaves the view in place.
 */
namespace Emberdelve.Game.World;

public enum MainCameraMode
{
    NONE,
    FOLLOW_HERO,
    BOSS,
    TARGET_POS,
}
