namespace Emberdelve.Game;

/// <summary>Which page the pointer serves.</summary>
public enum EditorPlayerControllMode
{
    MAP,
    ROOM,
}
