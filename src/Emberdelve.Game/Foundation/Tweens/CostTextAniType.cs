namespace Emberdelve.Game;

/// <summary>The colour that a cost text flashes in.</summary>
public enum CostTextAniType
{
    NONE,
    YELLOW,
    RED,
    GREEN,
    BLUE,
    ORANGE,
}
