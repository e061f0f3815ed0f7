namespace Emberdelve.Game.Rules;

/// <summary>One conquest field: four waves and a boss.</summary>
public sealed class ConqureStageEntity
{
    public ConqureFieldType conqureFieldType;
    public int StartLevel;

    /// <summary>The levels that each wave adds.</summary>
    public int RoundLevelAdds;

    public MinionIndex[] minionArray = [];
    public MinionIndex BossMinionIndex;

    /// <summary>The boss's power share; 0 stands for the share of the conquest as a whole.</summary>
    public float BossPer;

    public int PickMinionLevel(int waveLevel) => StartLevel + waveLevel * RoundLevelAdds;

    public float GetBossPer() =>
        Enums.Approximately(BossPer, 0f) ? StageDataBox.Inst.GetConqureDungeonInformation().bossPer : BossPer;

    public MinionIndex GetBossMinionIndex() => BossMinionIndex;

    public MinionIndex GetMinionIndex(int slotIndex) => Slots()[slotIndex];

    public void SetMinionIndex(int slotIndex, MinionIndex minionIndex) => Slots()[slotIndex] = minionIndex;

    /// <summary>The copy shares its slots with this entry.</summary>
    public ConqureStageEntity CopyThis() => (ConqureStageEntity)MemberwiseClone();

    private MinionIndex[] Slots() =>
        minionArray is [_, ..] ? minionArray : minionArray = new MinionIndex[StageDataBox.CONQURE_WAVE_COUNT];
}
