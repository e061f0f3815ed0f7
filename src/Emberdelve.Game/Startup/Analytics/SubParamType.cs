/*
 * Values index CloudEventManager's parameter names, so the order must match.
 */
namespace Emberdelve.Game.Rules;

public enum SubParamType
{
    PLAYTIME,
    GUIDE,
    STAGE,
}
