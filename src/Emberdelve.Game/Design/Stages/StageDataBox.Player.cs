/*
 * Answers guild and gold-upgrade questions for a given level or for the player's own: the default
 * of -1 makes each method read the current level from DataManager first.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class StageDataBox
{
    /// <summary>Stands for the level that the player is at.</summary>
    private const int CurrentLevel = -1;

    public long GetGuildTargetEXP(int targetLevel = CurrentLevel) =>
        GuildTargetAt(targetLevel == CurrentLevel ? DataManager.Inst.GetGuildLevel() : targetLevel);

    public int GetGoldUpgradeCost(GoldUpgradeType targetType, int targetLevel = CurrentLevel)
    {
        var upgrade = HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation(targetType);
        var level =
            targetLevel == CurrentLevel ? DataManager.Inst.userStats.GetGoldUpgradeLevel(targetType) : targetLevel;
        // Level 0 pays the piece alone; each level adds GetUpgradeAdds once.
        return upgrade.GetTotalUpgradeCostPiece() + level * upgrade.GetUpgradeAdds();
    }
}
