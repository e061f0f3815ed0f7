namespace Emberdelve.Game.World;

/// <summary>A boss wall stands from the start; a room wall rises when the room is entered.</summary>
public enum WallObjectType
{
    BOSS_WALL,
    ROOM_WALL,
}
