/*
 * Names the two pages that the map editor switches between.
 */
namespace Emberdelve.Game.Shell;

public enum EditorBigToggleType
{
    MAP,
    ROOM,
}
