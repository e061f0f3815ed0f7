namespace Emberdelve.Game;

public enum RuneToggleType
{
    FUSION,
    RECOMBINE,
}
