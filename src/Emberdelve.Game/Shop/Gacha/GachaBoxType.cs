namespace Emberdelve.Game;

/// <summary>The kinds of roll.</summary>
public enum GachaBoxType
{
    KNIGHT,
    SKILL,
    ITEM_BOX,
    ARTIFACT,
}
