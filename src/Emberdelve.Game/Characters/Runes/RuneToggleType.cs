/*
 * Tells the two rune modes apart, fusion and recombination.
 */
namespace Emberdelve.Game.Screens;

public enum RuneToggleType
{
    FUSION,
    RECOMBINE,
}
