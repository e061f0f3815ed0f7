/*
 * Tells item kinds apart for an info panel, with ITEM_BOX as the default.
 */
namespace Emberdelve.Game;

public enum ItemInfoPanelType
{
    ITEM_BOX,
    POTION,
    SCROLL,
    MISC,
    TOTEM,
    GOLD_TOTEM,
    GOLD_APPLE,
    PER_TOTEM,
}
