/*
 * Pairs an infinity upgrade with its stat and its gain per level, both found by using the type's
 * number as an index into one table.
 */
namespace Emberdelve.Game.Rules;

public sealed record InfinityUpgradeInformation(InfinityUpgradeType upgradeType)
{
    private const float abiPer = 0.0001f;

    /// <summary>
    /// Must keep the order of InfinityUpgradeType: SOUL_AD is 4 and so takes the fifth entry,
    /// AD_PER. A member added in the middle of the enum needs its entry at the same place.
    /// </summary>
    private static readonly (UnitStatsType Stat, float PerLevel)[] Gains =
    [
        (UnitStatsType.AD, 5),
        (UnitStatsType.HP, 30),
        (UnitStatsType.DEF, 10),
        (UnitStatsType.MDEF, 10),
        (UnitStatsType.AD_PER, abiPer),
        (UnitStatsType.HP_PER, abiPer),
        (UnitStatsType.DEF_PER, abiPer),
        (UnitStatsType.MDEF_PER, abiPer),
    ];

    public UnitStatsType GetTargetingStatsType() => Gains[(int)upgradeType].Stat;

    /// <summary>The bonus of one level.</summary>
    public float GetAbility() => Gains[(int)upgradeType].PerLevel;

    public string GetName() => TranslateDataBox.Inst.GetUnitStatsString(GetTargetingStatsType());
}
