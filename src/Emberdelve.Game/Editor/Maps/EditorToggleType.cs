namespace Emberdelve.Game.Shell;

/// <summary>The layer tools, in the order of the layers that they paint.</summary>
public enum EditorToggleType
{
    DRAW_GROUND,
    DRAW_PATH,
    DRAW_OVERLAY,
    DRAW_CLIFF,
    DRAW_WALL,
}
