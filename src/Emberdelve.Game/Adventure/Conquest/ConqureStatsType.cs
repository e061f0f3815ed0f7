namespace Emberdelve.Game;

public enum ConqureStatsType
{
    NONE,
    CLEAR,
    CHALLANGE_ABLE,
}
