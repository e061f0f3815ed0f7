/*
 * Maps a time market level to the accessories on offer and picks one of them at random.
 * PickAccIndex passes its level to GetPickAbleAcc, which selects one of six fixed lists by
 * threshold. The lists are composed from smaller groups, so a change to a shared group such as
 * HighShares reaches each list that spreads it. Static fields are initialised in textual order, so
 * a group must stay above the lists that use it.
 */
using static Emberdelve.Game.Rules.AccIndex;

namespace Emberdelve.Game.Rules;

/// <summary>The accessories that the time market offers at each of its levels.</summary>
public static class AccIndexSelector
{
    private static readonly AccIndex[] HighRings = [DAMAGE_RING_HIGH, HP_RING_HIGH, DEF_RING_HIGH, MDEF_RING_HIGH];
    private static readonly AccIndex[] HighShares = [DAMAGE_PER_HIGH, HP_PER_HIGH, DEF_PER_HIGH, MDEF_PER_HIGH];
    private static readonly AccIndex[] MiddleCharms =
    [
        ASPD_MIDDLE,
        AP_MIDDLE,
        SKILL_ACC_MIDDLE,
        CRIT_PER_MIDDLE,
        CRIT_DAMAGE_MIDDLE,
        MOVESPEED_MIDDLE,
        ADPEN_MIDDLE,
    ];
    /// <summary>
    /// Holds the same seven kinds as MiddleCharms one step up, except that move speed and AD_PEN go
    /// straight to their BEST entries.
    /// </summary>
    private static readonly AccIndex[] HighCharms =
    [
        ASPD_HIGH,
        AP_HIGH,
        SKILL_ACC_HIGH,
        CRIT_PER_HIGH,
        CRIT_DAMAGE_HIGH,
        MOVESPEED_BEST,
        ADPEN_BEST,
    ];
    private static readonly AccIndex[] LowTierItems =
    [
        DAMAGE_RING_LOW,
        HP_RING_LOW,
        DEF_RING_LOW,
        MDEF_RING_LOW,
        DAMAGE_PER_LOW,
        HP_PER_LOW,
        DEF_PER_LOW,
        MDEF_PER_LOW,
        ASPD_LOW,
        AP_LOW,
    ];
    /// <summary>
    /// Adds three kinds to the ten low ones, for levels 3 to 5.
    /// </summary>
    private static readonly AccIndex[] LowTierItemsExtended =
    [
        .. LowTierItems,
        SKILL_ACC_LOW,
        CRIT_PER_LOW,
        CRIT_DAMAGE_LOW,
    ];
    private static readonly AccIndex[] MiddleTierItems =
    [
        DAMAGE_RING_MIDDLE,
        HP_RING_MIDDLE,
        DEF_RING_MIDDLE,
        MDEF_RING_MIDDLE,
        DAMAGE_PER_MIDDLE,
        HP_PER_MIDDLE,
        DEF_PER_MIDDLE,
        MDEF_PER_MIDDLE,
        .. MiddleCharms,
    ];
    /// <summary>
    /// Levels 9 to 11 get high rings and shares but still the middle charms; the charms step up
    /// only at level 12.
    /// </summary>
    private static readonly AccIndex[] HighTierItems = [.. HighRings, .. HighShares, .. MiddleCharms];
    private static readonly AccIndex[] HighTierItemsExtended = [.. HighRings, .. HighShares, .. HighCharms];
    /// <summary>
    /// Differs from HighTierItemsExtended only in its four rings.
    /// </summary>
    private static readonly AccIndex[] BestTierItems =
    [
        DAMAGE_RING_BEST,
        HP_RING_BEST,
        DEF_RING_BEST,
        MDEF_RING_BEST,
        .. HighShares,
        .. HighCharms,
    ];

    /// <summary>
    /// The arms are tested from the top, so each bound is exclusive: level 2 gives LowTierItems,
    /// level 3 the extended list, and 15 or more BestTierItems. Negative levels also land in the
    /// first arm. The shared array itself is returned, not a copy.
    /// </summary>
    public static IReadOnlyList<AccIndex> GetPickAbleAcc(int lev) =>
        lev switch
        {
            < 3 => LowTierItems,
            < 6 => LowTierItemsExtended,
            < 9 => MiddleTierItems,
            < 12 => HighTierItems,
            < 15 => HighTierItemsExtended,
            _ => BestTierItems,
        };

    public static AccIndex PickAccIndex(int lev) => Chance.Pick(GetPickAbleAcc(lev));
}
