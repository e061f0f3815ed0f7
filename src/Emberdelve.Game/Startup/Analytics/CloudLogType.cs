/*
 * Values index CloudEventManager's event names, so the order must match.
 */
namespace Emberdelve.Game.Rules;

public enum CloudLogType
{
    FIRST_QUIT,
    FIRST_IAP,
    QUIT,
    IAP,
    GUIDE_100_REACHED,
    CLEAR_GUIDE,
    STAGE_CLEAR,
}
