/*
 * Chooses how UISafeArea shifts its box: by position from the top or bottom, or by margin.
 */
namespace Emberdelve.Game.Screens;

public enum SafeAreaType
{
    TOP,
    DOWN,
    FULL_STRETCH,
}
