namespace Emberdelve.Game.Shell;

/// <summary>Which of a room's wall lists a wall tool edits.</summary>
public enum EditorRoomPopupDrawType
{
    ROOM_WALL,
    BOSS_WALL,
}
