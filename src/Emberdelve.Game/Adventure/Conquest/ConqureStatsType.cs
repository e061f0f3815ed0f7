/*
 * Tells whether a conquest field is locked (NONE), conquered or open to challenge.
 */
namespace Emberdelve.Game.Screens;

public enum ConqureStatsType
{
    NONE,
    CLEAR,
    CHALLANGE_ABLE,
}
