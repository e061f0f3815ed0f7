namespace Emberdelve.Game;

/// <summary>The colour pulse of a counting number.</summary>
public enum TextAniType
{
    NONE,
    BIGGER_YELLOW,
    BIGGER_GREEN,
    BIGGER_RED,
    SMALLER_RED,
    SMALLER_YELLOW,
}
