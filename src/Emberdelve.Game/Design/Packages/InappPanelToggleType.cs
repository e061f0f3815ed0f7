namespace Emberdelve.Game.Rules;

/// <summary>The tabs of the shop.</summary>
public enum InappPanelToggleType
{
    STARTER_KIT,
    SPECIAL,
    DAILY_PACKAGE,
    DIAMONDS,
    EXTRAS,
}
