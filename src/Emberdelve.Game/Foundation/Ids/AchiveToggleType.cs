namespace Emberdelve.Game;

/// <summary>The two achievement groups: deeds in the field and deeds in the menus.</summary>
public enum AchiveToggleType
{
    IN_QUEST,
    OUT_QUEST,
}
