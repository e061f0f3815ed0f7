namespace Emberdelve.Game;

/// <summary>The ways in which the mineral level rises.</summary>
public enum MineralEXPTextType
{
    ROUND_CLEAR,
    SCROLL_ADD,
}
