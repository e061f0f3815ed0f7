/*
 * Pairs a socket's position with its result, which starts as EMPTY unless given and is overwritten
 * in place.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One socket of a hyper-force set.</summary>
public sealed class HyperForcePiece(int index, HyperForceStats forceStats = HyperForceStats.EMPTY)
{
    public int Index = index;
    public HyperForceStats ForceStats = forceStats;

    public void SetForceStats(HyperForceStats stats) => ForceStats = stats;

    public HyperForceStats GetHyperForceStats() => ForceStats;
}
