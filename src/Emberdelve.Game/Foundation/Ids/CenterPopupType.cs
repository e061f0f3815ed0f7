/*
 * Tells three popups apart, with HERO_LEVEL_UP as the default value.
 */
namespace Emberdelve.Game;

public enum CenterPopupType
{
    HERO_LEVEL_UP,
    POWER_UP,
    GET_ITEM,
}
