namespace Emberdelve.Game.Screens;

/// <summary>The kinds of roll.</summary>
public enum GachaBoxType
{
    KNIGHT,
    SKILL,
    ITEM_BOX,
    ARTIFACT,
}
