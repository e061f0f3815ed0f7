namespace Emberdelve.Game.Shell;

/// <summary>What the pointer paints on the map page; cliff and overlay stand in the other order than the tools.</summary>
public enum EditorPlayerControllerType
{
    DRAW_GROUND,
    DRAW_PATH,
    DRAW_CLIFF,
    DRAW_OVERLAY,
    DRAW_WALL,
}
