namespace Emberdelve.Game;

/// <summary>The pages of the accessory tab.</summary>
public enum AccToggleType
{
    HERO_ACC,
    ARTIFACT,
    TOTEM,
    RANDOM_RELIC,
    RUNE,
}
