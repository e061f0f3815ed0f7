namespace Emberdelve.Game;

/// <summary>The draws whose odds can be looked up.</summary>
public enum GachaPerPanelType
{
    SKILL,
    BOX,
    TIME_MARKET,
}
