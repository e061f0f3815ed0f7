/*
 * The game speeds, which TimeManager.GetSpeed maps to 1, 2 and 4.
 */
namespace Emberdelve.Game.Rules;

public enum TimeType
{
    NORMAL,
    DOUBLE,
    FORTH,
}
