/*
 * Merges equipment, upgrades and owned things into one stat set, cached in LastStats. GetLastStats
 * fills the START sheet through GetEquippedStats, copies the upgrade sheets, adds each owned
 * source to STAT and then runs UpdatePlayStats. GetPower and GetLastStatsNonUpdate only read the
 * cache, so GetLastStats must run after a change in the player state before they show it. The temp
 * multipliers form a second cache, which UpdateTempStats refreshes and which is also renewed by
 * each gathering.
 */
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

// The one place where the whole player state becomes the hero's stats.
public sealed partial class HeroCard
{
    public const float GoldPerDefault = 1;
    public const float EXPPerDefault = 1;
    public const float IngotPerDefault = Enums.DEFAULT_INGOT_DROP_PER;

    /// <summary>
    /// These multipliers are 0 until UpdateTempStats first runs, even those whose base is 1.
    /// </summary>
    private float tempEXPPers;
    private float tempGoldPers;
    private float tempIngotPers;
    private float tempSmeltPers;
    private float tempDungeonTimePer;

    /// <summary>As last gathered; all zero before that.</summary>
    public IUnitStats LastStats { get; private set; } = new();

    private static UserStats Counters => Player.GetUserStats();

    /// <summary>Gathers every source of stats, keeps the result and returns it.</summary>
    public IUnitStats GetLastStats()
    {
        // This is a new set on each call, so merging into it leaves the set gathered before
        // untouched.
        var stats = GetEquippedStats();
        var upgrades = GetAbilityUpgradeStats();
        stats.AddSheet(ABILITY, upgrades.GetStatSheet(ABILITY));
        stats.AddSheet(POW, upgrades.GetStatSheet(POW));

        // Hyper force feeds a single stat, so it is added directly and not as a set of its own.
        stats.AddAbility(STAT, LAST_DAMAGE_INCREASE, Counters.GetHyperForceAbility());
        IUnitStats[] owned =
        [
            GetAccStats(),
            GetHeroTypeStats(),
            GetHeroTitleStats(),
            GetSlotOptionStats(),
            GetArtifactStats(),
            GetRandomRelicStats(),
            GetRuneStats(),
            GetLadderStats(),
        ];
        foreach (var source in owned)
            stats.AddSheet(STAT, source.GetStatSheet(STAT));

        // This must stay below the merging: a source added after it would not be part of what it
        // works on.
        stats.UpdatePlayStats();
        return LastStats = stats;
    }

    public IUnitStats GetLastStatsNonUpdate() => LastStats;

    public long GetPower() => LastStats.GetPower();

    public float GetGoldSpawnPer() => tempGoldPers;

    public float GetEXPSpawnPer() => tempEXPPers;

    public float GetIngotSpawnPer() => tempIngotPers;

    public float GetSmeltAddsPer() => tempSmeltPers;

    public float GetDungeonTimePer() => tempDungeonTimePer;

    public float GetEquipAP() => StageDataBox.defaultAP;

    public float GetEquipCritPer() => StageDataBox.defaultCritPer;

    public float GetEquipCritDamage() => StageDataBox.defaultCritDmg;

    public float GetRange() => StageDataBox.DefaultRange;

    /// <summary>The hero with nothing but its equipment and its start values.</summary>
    public IUnitStats GetEquippedStats()
    {
        var stats = new IUnitStats();
        AddStartStats(stats.GetStatSheet(START));
        // A side effect: asking for the equipped stats also renews the temp multipliers.
        UpdateTempStats();
        return stats;
    }

    /// <summary>The equipment totals plus the start values.</summary>
    public EquipmentTotals GetFullStats()
    {
        // The worn totals already include the slot-force bonuses.
        var worn = equipInfo.GetFullStats();
        var startStats = HeroStatsSheetDataBox.Inst.GetHeroStartStats();
        // Attack speed alone is capped. The cap covers equipment plus the default speed, before
        // GetLastStats adds the other sheets.
        return new(
            worn.Damage + startStats.START_AD,
            worn.HP + startStats.START_HP,
            worn.DEF + startStats.START_DEF,
            worn.MDEF + startStats.START_MDEF,
            Math.Min(worn.ASPD + StageDataBox.DefaultASPD, Enums.MAX_ASPD),
            worn.MoveSpeed + StageDataBox.defaultMoveSpeed
        );
    }

    /// <summary>Recomputes the multipliers that the field and the forge read.</summary>
    public void UpdateTempStats()
    {
        var runes = Player.GetRuneInventory();
        // Unlike the others, this one has no base: it is the bare rune value.
        tempSmeltPers = runes.GetRuneCurrentStats(RuneCategories.RUNE_EQUIP_STATS);
        tempEXPPers = EXPPerDefault + Counters.GetTotemAbility() + runes.GetRuneCurrentStats(RuneCategories.RUNE_EXP);
        // The bonuses add up and do not multiply: a totem of 0.2 and a rune of 0.3 give 1 + 0.2 +
        // 0.3 = 1.5.
        tempGoldPers =
            GoldPerDefault + Counters.GetGoldTotemAbility() + runes.GetRuneCurrentStats(RuneCategories.RUNE_GOLD);
        tempIngotPers =
            IngotPerDefault + Counters.GetPerTotemAbility() + runes.GetRuneCurrentStats(RuneCategories.RUNE_INGOT);
        tempDungeonTimePer = 1 + runes.GetRuneCurrentStats(RuneCategories.RUNE_DUNGEONTIME);
        // Comes after tempGoldPers is set, and is skipped while there is no Main.
        ScreenFeedback.Main?.UpdateGoldPerMinute();
    }

    private void AddStartStats(StatsSheet start)
    {
        var totals = GetFullStats();
        start.Add(AD, totals.Damage);
        start.Add(HP, totals.HP);
        start.Add(DEF, totals.DEF);
        start.Add(MDEF, totals.MDEF);
        start.Add(ASPD, totals.ASPD);
        start.Add(MOVE_SPEED, totals.MoveSpeed);
        start.Add(AP, GetEquipAP());
        start.Add(CRIT_DMG, GetEquipCritDamage());
        start.Add(CRIT_PER, GetEquipCritPer());
        start.Add(RANGE, GetRange());
        // Only the constant bases go in here, not the sums with totems and runes that the temp
        // fields hold.
        start.Add(GOLD_DROP_PER, GoldPerDefault);
        start.Add(INGOT_DROP_PER, IngotPerDefault);
        start.Add(EXP_PER, EXPPerDefault);
    }
}
