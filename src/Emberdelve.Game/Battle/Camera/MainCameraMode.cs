namespace Emberdelve.Game;

public enum MainCameraMode
{
    NONE,
    FOLLOW_HERO,
    BOSS,
    TARGET_POS,
}
