namespace Emberdelve.Game.World;

/// <summary>Which hands are drawn behind the body.</summary>
public enum HeroHandSortingType
{
    MAIN_BACK,
    MAIN_FRONT,
    DOUBLE_BACK,
}
