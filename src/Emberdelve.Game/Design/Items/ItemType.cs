namespace Emberdelve.Game.Rules;

/// <summary>The tabs of the inventory.</summary>
public enum ItemType
{
    ITEM_BOX,
    POTION,
    MISC,
}
