namespace Emberdelve.Game;

/// <summary>The tabs of the hero screen.</summary>
public enum HeroPanelToggleType
{
    COSTUM,
    TITLE,
}
