namespace Emberdelve.Game.Rules;

/// <summary>So many minions of one kind in a wave.</summary>
public sealed class StageQuestSpawnMob(MinionIndex minionIndex)
{
    public MinionIndex minionIndex = minionIndex;
    public int Count = 1;

    public MinionIndex GetMinionIndex() => minionIndex;

    public void SetMinionIndex(MinionIndex index) => minionIndex = index;

    public int GetCount() => Count;

    public void SetCount(int count) => Count = count;
}
