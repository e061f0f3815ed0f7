namespace Emberdelve.Game;

public enum EditorBigToggleType
{
    MAP,
    ROOM,
}
