/*
 * Answers guild experience targets and gold upgrade prices.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class StageDataBox
{
    public long GetGuildTargetEXP(int targetLevel) => GuildTargetAt(targetLevel);

    public int GetGoldUpgradeCost(GoldUpgradeType targetType, int level)
    {
        var upgrade = HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation(targetType);
        // Linear in the level: a base of 100 with 10 added costs 130 at level 3.
        return upgrade.GetTotalUpgradeCostPiece() + level * upgrade.GetUpgradeAdds();
    }
}
