namespace Emberdelve.Game.Screens;

/// <summary>The draws whose odds can be looked up.</summary>
public enum GachaPerPanelType
{
    SKILL,
    BOX,
    TIME_MARKET,
}
