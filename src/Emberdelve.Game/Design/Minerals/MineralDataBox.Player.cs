namespace Emberdelve.Game;

public sealed partial class MineralDataBox
{
    /// <summary>The rocks that the idle gold rate takes a round to have.</summary>
    private const int IdleRocksPerRound = 200;

    /// <summary>The blocks of each of a mine's minerals in a round, at the player's mineral level.</summary>
    public int[] GetSpecialBlockCounts(MineType mineType, bool isBonus, int blockCount)
    {
        var level = DataManager.Inst.userStats.GetMineralLevel(DataManager.Inst.GetCurrentMineType());
        if (isBonus)
            level = Math.Min(level + TownBonusStageAdds, MineralLevelPacks.MAX_LEVEL);
        return new MineralLevelPacks(mineType).GetCountPack(isBonus, level, blockCount);
    }

    public int GetGoldPerMinute()
    {
        var goldPerRock = Maths.RoundToInt(
            DataManager.Inst.GetHeroCard().GetGoldSpawnPer() * StageDataBox.DEFAULT_GOLD
        );
        return Maths.RoundToInt(60 / Enums.TOWN_MINING_TIME * (goldPerRock * IdleRocksPerRound));
    }
}
