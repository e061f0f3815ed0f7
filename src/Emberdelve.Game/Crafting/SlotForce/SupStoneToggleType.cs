namespace Emberdelve.Game.Screens;

/// <summary>The support stone that goes into a slot force.</summary>
public enum SupStoneToggleType
{
    NONE,
    LEVEL_1,
    LEVEL_2,
    LEVEL_3,
    LEVEL_4,
}
