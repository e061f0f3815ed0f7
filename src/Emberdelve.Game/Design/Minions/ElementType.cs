namespace Emberdelve.Game.Rules;

/// <summary>The element of an attack, which picks its hit effect.</summary>
public enum ElementType
{
    NORMAL,
    FIRE,
    WATER,
    WIND,
    EARTH,
    DARK,
    LIGHT,
}
