/*
 * Holds a running count for one minion kind; the flag of SetCount picks the direction, so false
 * with 3 lowers Count by 3.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A count of one kind of minion.</summary>
public sealed class MinionSoul(MinionIndex minionIndex)
{
    public MinionIndex minionIndex = minionIndex;
    public int Count;

    public void SetCount(bool add, int amount) => Count += add ? amount : -amount;

    public int GetCount() => Count;

    public MinionIndex GetMinionIndex() => minionIndex;
}
