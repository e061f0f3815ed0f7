namespace Emberdelve.Game.Screens;

/// <summary>Who asked for a refresh: the ranking screen, a dungeon's tab, or a slot of the forge.</summary>
public enum RankingUpdateFrom
{
    PANEL,
    ADVENTRUE_PANEL,
    MAIN_FAST,
}
