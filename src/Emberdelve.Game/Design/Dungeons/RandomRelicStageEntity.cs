namespace Emberdelve.Game.Rules;

/// <summary>One relic's dungeon: five middle bosses at once.</summary>
public sealed class RandomRelicStageEntity
{
    public RandomRelicType myType;
    public int StartLevel;
    public float BossPer;
    public MinionIndex[] minionArray = [];

    public int GetMinionLevel() => StartLevel;

    public float GetBossPer() => BossPer;

    public MinionIndex GetMinionIndex(int slotIndex) => Slots()[slotIndex];

    public void SetMinionIndex(int slotIndex, MinionIndex minionIndex) => Slots()[slotIndex] = minionIndex;

    /// <summary>The copy shares its slots with this entry.</summary>
    public RandomRelicStageEntity CopyThis() => (RandomRelicStageEntity)MemberwiseClone();

    private MinionIndex[] Slots() =>
        minionArray is [_, ..] ? minionArray : minionArray = new MinionIndex[StageDataBox.RANDOM_RELIC_BOSS_COUNT];
}
