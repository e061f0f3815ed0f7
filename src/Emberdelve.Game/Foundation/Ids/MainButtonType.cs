namespace Emberdelve.Game;

/// <summary>The side buttons of the main screen.</summary>
public enum MainButtonType
{
    QUEST,
    INVENTORY,
    SETTING,
    ACHIVEMENT,
    HERO,
    STAGE,
    INAPP,
    TIME_MARKET,
    MINERAL,
    DAILY_CHECK,
    RANKING,
    SAVE_BATTERY,
    HYPER_FORCE,
    MAIL_BOX,
    CONQURE,
}
