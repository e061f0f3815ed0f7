/*
 * Names the room tools; their numbers index ToolTitles, so order matters.
 */
namespace Emberdelve.Game.Shell;

/// <summary>The room tools.</summary>
public enum EditorRoomInfoToggleType
{
    NONE,
    DRAW_ROOM,
    REMOVE_ROOM,
    DRAW_ROOM_WALL,
    REMOVE_ROOM_WALL,
    DRAW_BOSS_WALL,
    REMOVE_BOSS_WALL,
    SET_BOSS_POS,
}
