using static Emberdelve.Game.Rules.GoldUpgradeType;

namespace Emberdelve.Game.Rules;

/// <summary>One step of the gold upgrades: a stat, a level cap and a price curve.</summary>
public sealed record GoldUpgradeInformation(
    GoldUpgradeType myType,
    GoldUpgradeType BEFORE_TARGET_UPGRADE,
    int TOTAL_UPGRADE_COST,
    int MAX_LEVEL = GoldUpgradeInformation.NoCap
)
{
    public const int NoCap = -1;

    private const int LeastPrice = 50;
    private const int LeastPriceRise = 5;
    private const float PriceRiseShare = 0.01f;

    // In the order of the icon slots.
    private static readonly (UnitStatsType Stat, float PerLevel)[] Gains =
    [
        (UnitStatsType.AD, 3f),
        (UnitStatsType.ASPD, 0.1f),
        (UnitStatsType.MOVE_SPEED, 0.075f),
        (UnitStatsType.CRIT_PER, 0.0005f),
        (UnitStatsType.CRIT_DMG, 0.005f),
    ];

    public UnitStatsType GetTargetingStatsType() => Gains[GetAllowIndex()].Stat;

    public float GetAbility(int levels) => Gains[GetAllowIndex()].PerLevel * levels;

    /// <summary>The icon slot, which steps of one stat share.</summary>
    public int GetAllowIndex() =>
        myType switch
        {
            ASPD_BASE or ASPD_NORMAL or ASPD_MIDDLE or ASPD_HIGH or ASPD_VERYHIGH or ASPD_MASTER => 1,
            MOVESPEED_BASE or MOVESPEED_NORMAL or MOVESPEED_MIDDLE => 2,
            MOVESPEED_HIGH or MOVESPEED_VERYHIGH or MOVESPEED_MASTER => 2,
            CRIT_PER_NORMAL or CRIT_PER_MIDDLE or CRIT_PER_HIGH or CRIT_PER_MASTER => 3,
            CRIT_DAMAGE_NORMAL or CRIT_DAMAGE_MIDDLE or CRIT_DAMAGE_HIGH or CRIT_DAMAGE_MASTER => 4,
            _ => 0,
        };

    public int GetUpgradeTier() =>
        myType switch
        {
            < DAMAGE_NORMAL => 0,
            < CRIT_PER_NORMAL => 1,
            < ASPD_MIDDLE => 2,
            < CRIT_PER_HIGH => 3,
            < MOVESPEED_MASTER => 4,
            _ => 5,
        };

    /// <summary>The price of level 0.</summary>
    public int GetTotalUpgradeCostPiece() => Math.Max(MAX_LEVEL == 0 ? 0 : TOTAL_UPGRADE_COST / MAX_LEVEL, LeastPrice);

    /// <summary>How much more each level costs than the one before.</summary>
    public int GetUpgradeAdds() =>
        Math.Max(Maths.RoundToInt(GetTotalUpgradeCostPiece() * PriceRiseShare), LeastPriceRise);

    /// <summary>The level that the step before this one must reach first: half of its cap.</summary>
    public int GetMinBeforeLevel() =>
        Maths.RoundToInt(HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation(BEFORE_TARGET_UPGRADE).MAX_LEVEL * 0.5f);

    public GoldUpgradeType GetBeforeUpgradeType() => BEFORE_TARGET_UPGRADE;

    public int GetMaxLevel() => MAX_LEVEL;

    public int GetTotalUpgradeCost() => TOTAL_UPGRADE_COST;

    /// <summary>Whether the step has no cap.</summary>
    public bool MaxAble() => MAX_LEVEL == NoCap;

    public string GetNameString() => TranslateDataBox.Inst.GetUnitStatsString(GetTargetingStatsType());
}
