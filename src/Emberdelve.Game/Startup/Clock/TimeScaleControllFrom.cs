namespace Emberdelve.Game;

public enum TimeScaleControllFrom
{
    NETWORK,
    SETTING,
    PAUSE,
}
