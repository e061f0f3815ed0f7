namespace Emberdelve.Game.Shell;

/// <summary>Which page the pointer serves.</summary>
public enum EditorPlayerControllMode
{
    MAP,
    ROOM,
}
