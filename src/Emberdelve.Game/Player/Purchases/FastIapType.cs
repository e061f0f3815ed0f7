namespace Emberdelve.Game.Rules;

/// <summary>The timed offers that the game recommends now and then.</summary>
public enum FastIapType
{
    BOX,
    MINERAL_SCROLL,
    NO_ADS,
    CUSTOM_INGOT,
}
