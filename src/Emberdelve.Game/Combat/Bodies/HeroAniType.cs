namespace Emberdelve.Game;

public enum HeroAniType
{
    IDLE,
    WALK,
    NONE,
    DEAD,
}
