namespace Emberdelve.Game.Rules;

public sealed partial class MineralDataBox
{
    /// <summary>
    /// The rocks that a new hero breaks in a round's time, pauses between rounds included: the idle gold rate's
    /// measure until the town has timed a round of the hero's own.
    /// </summary>
    private const int IdleRocksPerRound = 38;

    /// <summary>The blocks of each of a mine's minerals in a round, at the player's mineral level.</summary>
    public int[] GetSpecialBlockCounts(MineType mineType, bool isBonus, int blockCount, int mineralLevel)
    {
        var level = mineralLevel;
        if (isBonus)
            level = Math.Min(level + TownBonusStageAdds, MineralLevelPacks.MAX_LEVEL);
        return new MineralLevelPacks(mineType).GetCountPack(isBonus, level, blockCount);
    }

    /// <summary>The gold that mining pays in a minute: what a rock pays, times the rocks that the hero breaks.</summary>
    /// <param name="goldSpawnPer">The hero's share of a rock's gold.</param>
    /// <param name="minedRocksPerRound">The rocks of a round as the town has timed them; 0 before it has.</param>
    public int GetGoldPerMinute(float goldSpawnPer, float minedRocksPerRound)
    {
        var goldPerRock = Maths.RoundToInt(goldSpawnPer * StageDataBox.DEFAULT_GOLD);
        var rocks = minedRocksPerRound > 0 ? minedRocksPerRound : IdleRocksPerRound;
        return Maths.RoundToInt(60 / Enums.TOWN_MINING_TIME * (goldPerRock * rocks));
    }
}
