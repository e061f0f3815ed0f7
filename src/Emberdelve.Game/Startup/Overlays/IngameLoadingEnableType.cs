/*
 * Selects the text, icon and warning in IngameLoadingPanel.LookOf; no member has the value 2.
 */
namespace Emberdelve.Game.Screens;

public enum IngameLoadingEnableType
{
    PURCHASE,
    AUTH_SYNC,
    RANKING = 3,
    COUPON,
    PROCESS_DELETE,
    SAVE,
}
