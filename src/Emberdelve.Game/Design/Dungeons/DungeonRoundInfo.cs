namespace Emberdelve.Game.Rules;

/// <summary>One round of the boss, time or limit dungeon.</summary>
public abstract class DungeonRoundInfo(MinionIndex minionIndex)
{
    /// <summary>Always 0: a round's number is its place in the list.</summary>
    public int RoundIndex;

    public MinionIndex minionIndex = minionIndex;

    public MinionIndex GetMinionIndex() => minionIndex;

    public void SetMinionIndex(MinionIndex index) => minionIndex = index;
}
