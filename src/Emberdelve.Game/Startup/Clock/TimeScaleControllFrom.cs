/*
 * Names the holders that can keep TimeManager's time scale at 0.
 */
namespace Emberdelve.Game.Rules;

public enum TimeScaleControllFrom
{
    NETWORK,
    SETTING,
    PAUSE,
}
