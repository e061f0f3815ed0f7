namespace Emberdelve.Game;

/// <summary>The tabs of the bottom menu bar.</summary>
public enum DownButtonType
{
    NONE,
    UPGRADE,
    SKILL,
    FORCE,
    KNIGHT,
    ACC,
}
