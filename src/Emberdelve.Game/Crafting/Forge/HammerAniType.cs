namespace Emberdelve.Game;

public enum HammerAniType
{
    IDLE,
    FORCE,
}
