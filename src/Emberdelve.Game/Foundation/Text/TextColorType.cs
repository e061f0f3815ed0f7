namespace Emberdelve.Game;

/// <summary>The colours that rich text is highlighted with.</summary>
public enum TextColorType
{
    YELLOW,
    BLUE,
    PURPLE,
    CYAN,
    RED,
    GREEN,
    WHITE,
    ORANGE,
    GRAY,
}
