namespace Emberdelve.Game.World;

/// <summary>What a humanoid body belongs to; LOADING is a display figure with no unit.</summary>
public enum HeroHandlingType
{
    HERO,
    KNIGHT,
    LOADING,
    LADDER_HERO,
}
