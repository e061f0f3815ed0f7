namespace Emberdelve.Game;

public enum ViewPortType
{
    HEIGHT,
    WIDTH,
}
