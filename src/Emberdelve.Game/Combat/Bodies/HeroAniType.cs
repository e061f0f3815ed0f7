/*
 * Poses that HeroBody.SetAnimationType turns into clips, except NONE, which is recorded but plays
 * nothing.
 */
namespace Emberdelve.Game.World;

public enum HeroAniType
{
    IDLE,
    WALK,
    NONE,
    DEAD,
}
