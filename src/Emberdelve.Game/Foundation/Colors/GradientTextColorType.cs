/*
 * Names the gradients that ColorBox looks up in its colour data.
 */
namespace Emberdelve.Game;

public enum GradientTextColorType
{
    RED,
    BLUE,
    YELLOW,
    GREEN,
    GRAY,
    BLACK,
    ORANGE,
    CYAN,
    PURPLE,
    HOT_PINK,
    LIME,
    WHITE,
}
