namespace Emberdelve.Game;

public enum HealType
{
    FIXED,
    PERCENTAGE,
}
