namespace Emberdelve.Game;

public enum RuneFusionColumnStats
{
    SELECT_ABLE,
    SELECTED,
    NOT_SAME_TYPE,
}
