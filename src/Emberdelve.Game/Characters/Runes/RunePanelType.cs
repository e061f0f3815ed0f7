/*
 * Names the rune panels: one rune's information, the bulk sale and fusion.
 */
namespace Emberdelve.Game.Screens;

public enum RunePanelType
{
    RUNE_INFO,
    SELL_ALL,
    FUSION,
}
