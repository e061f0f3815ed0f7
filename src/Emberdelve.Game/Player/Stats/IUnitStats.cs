/*
 * Combines a unit's START, ABILITY, STAT and POW sheets into FINAL_START and FINAL_CURRENT, which
 * are equal right after an update. The inputs accumulate until ClearSheet empties them.
 * UpdateStats rebuilds both final sheets, so a change made straight to one of them lasts only
 * until the next update. UpdatePower then rates the result through PowerHelper and remembers the
 * previous rating, which PowerChanged compares. The complete values are worked out from
 * FINAL_CURRENT on each call, so they follow changes made during a fight.
 */
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

/// <summary>
/// The stats of one unit (a class, despite its name). Fill the four input sheets, call <see cref="UpdatePlayStats"/>,
/// then read the final sheets.
/// </summary>
public sealed class IUnitStats
{
    /// <summary>
    /// Both caps apply while the final sheets are computed; the input sheets may hold more, and
    /// later additions to FINAL_CURRENT are not capped.
    /// </summary>
    private const float MaxAvoid = 0.9f;
    private const float MaxCritChance = 1f;

    /// <summary>
    /// Indexed by the number of the UnitStatsSheetType, so the sheets must stay in the order of the
    /// enumeration.
    /// </summary>
    private readonly StatsSheet[] statSheets;

    public IUnitStats()
        : this([.. Enum.GetValues<UnitStatsSheetType>().Select(_ => new StatsSheet())]) { }

    private IUnitStats(StatsSheet[] sheets) => statSheets = sheets;

    public long Power { get; private set; }
    public long BeforePower { get; private set; }

    public StatsSheet GetStatSheet(UnitStatsSheetType sheet) => statSheets[(int)sheet];

    public float GetStats(UnitStatsSheetType sheet, UnitStatsType kind) => GetStatSheet(sheet).GetStats(kind);

    public long GetStatsLong(UnitStatsSheetType sheet, UnitStatsType kind) => GetStatSheet(sheet).GetStatsLong(kind);

    /// <summary>A share of a stat, at most the whole of it.</summary>
    public float GetStats(UnitStatsSheetType sheet, UnitStatsType kind, float per) =>
        Math.Min(per, 1f) * GetStats(sheet, kind);

    /// <summary>
    /// The fraction is dropped: half of 5 is 2.
    /// </summary>
    public long GetStatsLong(UnitStatsSheetType sheet, UnitStatsType kind, float per) =>
        (long)(Math.Min(per, 1f) * GetStatsLong(sheet, kind));

    public void AddSheet(UnitStatsSheetType sheet, StatsSheet other) => GetStatSheet(sheet).Add(other);

    public void AddAbility(UnitStatsSheetType sheet, UnitStatsType kind, long amount) =>
        GetStatSheet(sheet).Add(kind, amount);

    public void AddAbility(UnitStatsSheetType sheet, UnitStatsType kind, float amount) =>
        GetStatSheet(sheet).Add(kind, amount);

    public void MinusAbility(UnitStatsSheetType sheet, UnitStatsType kind, long amount) =>
        GetStatSheet(sheet).Minus(kind, amount);

    public void MinusAbility(UnitStatsSheetType sheet, UnitStatsType kind, float amount) =>
        GetStatSheet(sheet).Minus(kind, amount);

    /// <summary>
    /// Adds to what the sheet holds and does not replace it; call ClearSheet first for a fresh
    /// start.
    /// </summary>
    public void SetStats(UnitStatsSheetType sheet, StatsSheet other) => AddSheet(sheet, other);

    public void SetStats(UnitStatsSheetType sheet, UnitStatsType kind, bool add, long amount)
    {
        // Subtraction has its own path because StatsSheet.Minus keeps 64-bit hit points from
        // falling below 0. The float overload can simply add the negated amount, as float stats
        // have no such floor.
        if (add)
            AddAbility(sheet, kind, amount);
        else
            MinusAbility(sheet, kind, amount);
    }

    public void SetStats(UnitStatsSheetType sheet, UnitStatsType kind, bool add, float amount) =>
        AddAbility(sheet, kind, add ? amount : -amount);

    public void ClearSheet(UnitStatsSheetType sheet) => GetStatSheet(sheet).DoClear();

    /// <summary>Computes both final sheets from the inputs, undoing whatever a fight changed.</summary>
    public void UpdateStats()
    {
        foreach (var kind in StatsSheet.Kinds)
        {
            // The type of the computed value picks the overload, and with it the array that is
            // written, so the test must agree with how StatsSheet stores the kind.
            if (Enums.IsLongType(kind))
                UpdateFinalStats(kind, CalculateLong(kind));
            else
                UpdateFinalStats(kind, CalculateFloat(kind));
        }
    }

    /// <summary>
    /// Leaves Power and BeforePower as they were, unlike UpdatePlayStats.
    /// </summary>
    public void UpdateLadderHeroStats() => UpdateStats();

    public void UpdatePlayStats()
    {
        UpdateStats();
        UpdatePower();
    }

    public void UpdateFinalStats(UnitStatsType kind, long value)
    {
        GetStatSheet(FINAL_START).ChangeStat(kind, value);
        GetStatSheet(FINAL_CURRENT).ChangeStat(kind, value);
    }

    public void UpdateFinalStats(UnitStatsType kind, float value)
    {
        GetStatSheet(FINAL_START).ChangeStat(kind, value);
        GetStatSheet(FINAL_CURRENT).ChangeStat(kind, value);
    }

    /// <summary>
    /// The old Power is read before either is assigned. Going from 100 to 150 leaves BeforePower
    /// 100, and PowerChanged is true until SetPowerComplete or another update with the same result
    /// makes the two equal.
    /// </summary>
    public void UpdatePower() => (BeforePower, Power) = (Power, PowerHelper.GetPower(this));

    public long GetPower() => Power;

    public long GetBeforePower() => BeforePower;

    /// <summary>Whether power has risen since a rise was last shown.</summary>
    public bool PowerChanged() => BeforePower < Power;

    public void SetPowerComplete() => BeforePower = Power;

    public long GetMinDamage() => Enums.GetMinMaxDamage(GetCompleteDamage()).Item1;

    public long GetMaxDamage() => Enums.GetMinMaxDamage(GetCompleteDamage()).Item2;

    public long GetCompleteDamage() => GetComplete(AD);

    public long GetCompleteHP() => GetComplete(HP);

    public long GetCompleteDEF() => GetComplete(DEF);

    public long GetCompleteMDEF() => GetComplete(MDEF);

    /// <summary>A stats object over the same values, with no power yet.</summary>
    public IUnitStats CopyThis() => new([.. statSheets.Select(sheet => sheet.CopyThis())]);

    /// <summary>The percentage that multiplies a 64-bit stat; any other stat is its own partner.</summary>
    public static UnitStatsType GetPowerStatType(UnitStatsType kind) =>
        kind switch
        {
            AD => AD_PER,
            HP => HP_PER,
            DEF => DEF_PER,
            MDEF => MDEF_PER,
            _ => kind,
        };

    /// <summary>
    /// With start 100, level 20, stat 30 and a power of 0.5 this gives 1.5 * 150 = 225. The
    /// fraction is dropped.
    /// </summary>
    public static long CalculateLongStat(long start, long level, long stat, float powerStat) =>
        (long)((powerStat + 1f) * (start + level + stat));

    public static float CalculateNormalStat(float start, float level, float stat) => start + level + stat;

    public static float CalculateASPD(float start, float stat, float powerStat) => start + stat + powerStat;

    public static long LongValues(long start, long lev, long stat, float pow) =>
        CalculateLongStat(start, lev, stat, pow);

    public static float PerType(float start, float level, float stat) => CalculateNormalStat(start, level, stat);

    /// <summary>
    /// Here the bonuses scale the start, where CalculateASPD adds them: 2 with 0.25 and 0.25 gives
    /// 3, not 2.5.
    /// </summary>
    public static float ASPDType(float start, float stat, float pow) => (stat + 1f + pow) * start;

    public static float PowType(float start, float lev, float stat, float pow) => (start + lev) * (stat + 1f + pow);

    /// <summary>
    /// The POW sheet is asked for the percentage partner, such as AD_PER for AD, since its float
    /// lookup logs and returns 0 for a 64-bit kind.
    /// </summary>
    private long CalculateLong(UnitStatsType kind) =>
        CalculateLongStat(
            GetStatsLong(START, kind),
            GetStatsLong(ABILITY, kind),
            GetStatsLong(STAT, kind),
            GetStats(POW, GetPowerStatType(kind))
        );

    private float CalculateFloat(UnitStatsType kind)
    {
        // Attack speed takes its bonus from POW and none from ABILITY; the other float stats do
        // the reverse.
        if (kind == ASPD)
            return CalculateASPD(GetStats(START, kind), GetStats(STAT, kind), GetStats(POW, kind));
        var value = CalculateNormalStat(GetStats(START, kind), GetStats(ABILITY, kind), GetStats(STAT, kind));
        return kind switch
        {
            AVOID => Math.Min(value, MaxAvoid),
            CRIT_PER => Math.Min(value, MaxCritChance),
            _ => value,
        };
    }

    /// <summary>
    /// The percentage here is the one summed from START, ABILITY and STAT; that of POW is already
    /// in the 64-bit value. A final AD of 225 with AD_PER 0.25 gives 281.
    /// </summary>
    private long GetComplete(UnitStatsType kind) =>
        (long)((GetStats(FINAL_CURRENT, GetPowerStatType(kind)) + 1f) * GetStatsLong(FINAL_CURRENT, kind));
}
