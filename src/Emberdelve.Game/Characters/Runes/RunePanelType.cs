namespace Emberdelve.Game;

public enum RunePanelType
{
    RUNE_INFO,
    SELL_ALL,
    FUSION,
}
