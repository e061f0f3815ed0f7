/*
 * Gathers additions to a unit's main stats, so that several bundles can be summed with Add before
 * ToStatInfo turns the total into a new StatsSheet. Add changes this bundle and leaves the other
 * alone.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A bundle of additions to the main stats.</summary>
public sealed class UnitStatAddStats(
    long ad,
    long hp,
    long def,
    float ap,
    float aspd,
    float critDmg,
    float critPer,
    long mdef
)
{
    public long HP = hp;
    public long AD = ad;
    public long DEF = def;
    public long MDEF = mdef;
    public float MAX_MANA;
    public float AP = ap;
    public float ASPD = aspd;
    public float CRIT_DMG = critDmg;
    public float CRIT_PER = critPer;

    /// <summary>
    /// Whole numbers are compared exactly, floats approximately, so a tiny rounding remainder does
    /// not count as an addition.
    /// </summary>
    public bool HasAdds() =>
        (HP, AD, DEF, MDEF) != (0, 0, 0, 0)
        || new[] { MAX_MANA, AP, ASPD, CRIT_DMG, CRIT_PER }.Any(value => !Enums.Approximately(value, 0f));

    public void Add(UnitStatAddStats other)
    {
        HP += other.HP;
        AD += other.AD;
        DEF += other.DEF;
        MDEF += other.MDEF;
        AP += other.AP;
        ASPD += other.ASPD;
        CRIT_DMG += other.CRIT_DMG;
        CRIT_PER += other.CRIT_PER;
    }

    /// <summary>
    /// The arguments go by position, attack before hit points; swapping two of the same type would
    /// still compile.
    /// </summary>
    public UnitStatAddStats CopyThis() => new(AD, HP, DEF, AP, ASPD, CRIT_DMG, CRIT_PER, MDEF);

    /// <summary>
    /// A kind that is not listed gives 0 without a log entry, float stats included; those are read
    /// through GetStats.
    /// </summary>
    public long GetStatsLong(UnitStatsType kind) =>
        kind switch
        {
            UnitStatsType.AD => AD,
            UnitStatsType.HP => HP,
            UnitStatsType.DEF => DEF,
            UnitStatsType.MDEF => MDEF,
            _ => 0,
        };

    public float GetStats(UnitStatsType kind) =>
        kind switch
        {
            UnitStatsType.ASPD => ASPD,
            UnitStatsType.CRIT_DMG => CRIT_DMG,
            UnitStatsType.CRIT_PER => CRIT_PER,
            UnitStatsType.AP => AP,
            _ => 0,
        };

    public StatsSheet ToStatInfo()
    {
        var sheet = new StatsSheet();
        sheet.AddUnitStatsSheet(this);
        return sheet;
    }
}
