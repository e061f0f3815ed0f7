/*
 * Keeps the level and the round score of each mine, the mine in use and the town's bonus gauge,
 * all in saved fields of UserStats. Levels and scores sit in arrays indexed by the numeric value
 * of MineType. A mine's level decides both whether it can still change and whether the next mine
 * is open.
 */
namespace Emberdelve.Game.Rules;

// The three mines and the town's bonus gauge.
public sealed partial class UserStats
{
    public MineType GetCurrentMineType() => currentMineType;

    public void SetMineType(MineType mineType) => currentMineType = mineType;

    public int GetMineralLevel(MineType mineType) => MineralLevels[(int)mineType];

    /// <summary>A mine that has reached its last level stays there.</summary>
    public void SetMineralLevel(MineType mineType, bool increase, int amount)
    {
        // The check comes before the direction is looked at, so at the cap a decrease is ignored
        // too.
        if (!IsMineralLevelMax(mineType))
            MineralLevels[(int)mineType] = Amounts.AddCapped(
                GetMineralLevel(mineType),
                increase ? amount : -amount,
                Enums.MAX_MINERAL_LEVEL
            );
    }

    public bool IsMineralLevelMax(MineType mineType) => GetMineralLevel(mineType) >= Enums.MAX_MINERAL_LEVEL;

    /// <summary>
    /// Opens a mine by the level of the one before it, so the values of MineType must follow the
    /// order of unlocking.
    /// </summary>
    public bool GetMineUnLocked(MineType mineType) => mineType == MineType.LEVEL_1 || IsMineralLevelMax(mineType - 1);

    public int GetFullMineralLevel() => MineralLevels.Sum();

    public bool IsMineralLevelCompleteFull() => GetFullMineralLevel() == MineralDataBox.Inst.GetFullMineralLevelMAX();

    public int[] GetMineralLevelsToInt() => [.. MineralLevels];

    /// <summary>The town round reached in the mine.</summary>
    public int GetMineScore(MineType mineType) => MineScores[(int)mineType];

    public void AddMineScore(MineType mineType, int amount) => MineScores[(int)mineType] += amount;

    public int GetTownBonusCount() => TownBonusCount;

    public void SetTownBonusCount(bool add, int amount) =>
        TownBonusCount = add
            ? Amounts.AddCapped(TownBonusCount, amount, MineralDataBox.TownBonusGageTarget)
            : TownBonusCount - amount;

    public void ResetTownBonusCount() => TownBonusCount = 0;

    /// <summary>
    /// Equality suffices because additions are capped: 3 short of the target, adding 5 lands on it
    /// exactly.
    /// </summary>
    public bool TownBonusAble() => TownBonusCount == MineralDataBox.TownBonusGageTarget;
}
