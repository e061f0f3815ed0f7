namespace Emberdelve.Game.Rules;

/// <summary>The moments that the player's state remembers.</summary>
public enum TimerType
{
    LASTEST_LOGIN,
    DAILY_QUEST,
    DAILY_FREE_REWARD,
    PACKAGE_SCROLL_PACK,
    PACKAGE_HYPER_FORCE,
    HAMMER_TARGET_TIME,
    SPECIAL_BOX_TIME,
}
