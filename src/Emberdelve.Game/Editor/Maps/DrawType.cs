namespace Emberdelve.Game.Shell;

/// <summary>The kind of a paint operation.</summary>
public enum DrawType
{
    GROUND,
    PATH,
    OVERLAY,
    WALL,
    ENEMY,
    CLIFF,
}
