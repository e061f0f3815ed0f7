/*
 * Shares names such as QUEST with MainButtonType but not their numbers, so convert between them by
 * name.
 */
namespace Emberdelve.Game;

/// <summary>The full-screen panels.</summary>
public enum MainPanelType
{
    INAPP,
    SKILL_INFO,
    QUEST,
    INVENTORY,
    MINERAL,
    ACHIVEMENT,
    KNIGHT_INFO,
    FIGHT_RESULT,
    SETTING,
    HERO,
    HAMMER,
    STAGE_ADVENTURE,
    ACC_INFO,
    TIME_MARKET,
    FIGHT_RETRY,
    RANKING,
    HYPER_FORCE,
}
