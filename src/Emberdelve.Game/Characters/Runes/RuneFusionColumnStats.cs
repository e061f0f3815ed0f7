/*
 * Ratings from RunePanel.StateOf; NOT_SAME_TYPE also covers a fitting rune once the set is full.
 */
namespace Emberdelve.Game.Screens;

public enum RuneFusionColumnStats
{
    SELECT_ABLE,
    SELECTED,
    NOT_SAME_TYPE,
}
