/*
 * Chooses whether UIViewport sets the height or the width of its box.
 */
namespace Emberdelve.Game.Screens;

public enum ViewPortType
{
    HEIGHT,
    WIDTH,
}
