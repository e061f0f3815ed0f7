/*
 * Selects the animation that `UITweener.SetTween` starts on an image.
 */
namespace Emberdelve.Game.Screens;

public enum UITweenType
{
    SHINE,
    BACKGROUND_FADE,
    FLASH,
    UPGRADE,
    POWER_UPPER,
    FORCE_SUCCESS,
    FORCE_FAILED,
    COLORED_COLUMN,
    ICON_FORCE_SHINE,
    INAPP_COLUMN_SHINE,
}
