using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

/// <summary>A value for every stat. Attack, hit points and the two defences are 64-bit; the rest are floats.</summary>
public sealed class StatsSheet(long[] longDatas, float[] datas)
{
    public static IReadOnlyList<UnitStatsType> Kinds { get; } = Enum.GetValues<UnitStatsType>();

    public StatsSheet()
        : this(new long[Enums.LongTypes.Length], new float[Kinds.Count]) { }

    public int length => datas.Length;

    public long[] GetAllLong() => longDatas;

    public float[] GetAllFloat() => datas;

    public long GetStatsLong(UnitStatsType kind)
    {
        if (Enums.IsLongType(kind))
            return Long(kind);
        Log.Info($"GetStats Type Wrong  <color=green>{kind}</color>");
        return 0;
    }

    public float GetStats(UnitStatsType kind)
    {
        if (!Enums.IsLongType(kind))
            return datas[(int)kind];
        Log.Info($"GetStats Type Wrong  <color=yellow>{kind}</color>");
        return 0;
    }

    public long GetStatsLong(UnitStatsType kind, int amountLev) => Enums.IsLongType(kind) ? Long(kind) * amountLev : 0;

    public float GetStats(UnitStatsType kind, int amountLev) =>
        Enums.IsLongType(kind) ? 0 : datas[(int)kind] * amountLev;

    public void ChangeStat(UnitStatsType kind, long amount) => Long(kind) = amount;

    public void ChangeStat(UnitStatsType kind, float amount) => datas[(int)kind] = amount;

    public void Add(UnitStatsType kind, long amount) => Long(kind) += amount;

    public void Add(UnitStatsType kind, float amount) => datas[(int)kind] += amount;

    /// <summary>Adds a bonus to a stat of either storage; a 64-bit stat takes its whole part.</summary>
    public void AddOption(UnitStatsType kind, float amount)
    {
        if (Enums.IsLongType(kind))
            Add(kind, (long)amount);
        else
            Add(kind, amount);
    }

    public void Add(StatsSheet other)
    {
        for (var i = 0; i < longDatas.Length; i++)
            longDatas[i] += other.GetAllLong()[i];
        for (var i = 0; i < datas.Length; i++)
            datas[i] += other.GetAllFloat()[i];
    }

    public void Minus(UnitStatsType kind, long amount)
    {
        var left = Long(kind) - amount;
        Long(kind) = kind == HP ? Math.Max(left, 0) : left;
    }

    public void Minus(UnitStatsType kind, float amount) => datas[(int)kind] -= amount;

    /// <summary>Copies the other sheet's float stats; the 64-bit ones stay as they are.</summary>
    public void SetAllStat(StatsSheet other)
    {
        foreach (var kind in Kinds)
            datas[(int)kind] = other.GetStats(kind);
    }

    public void AddUnitStatsSheet(UnitStatAddStats bundle)
    {
        ChangeStat(HP, bundle.HP);
        ChangeStat(AD, bundle.AD);
        ChangeStat(DEF, bundle.DEF);
        ChangeStat(AP, bundle.AP);
        ChangeStat(ASPD, bundle.ASPD);
        ChangeStat(CRIT_DMG, bundle.CRIT_DMG);
        ChangeStat(CRIT_PER, bundle.CRIT_PER);
    }

    public void DoClear()
    {
        Array.Clear(longDatas);
        Array.Clear(datas);
    }

    /// <summary>A sheet over the same values: a change through either shows in both.</summary>
    public StatsSheet CopyThis() => new(longDatas, datas);

    /// <summary>The stats that are not zero, the last kind first.</summary>
    public List<UnitStatsType> GetAddAbleStats()
    {
        var kinds = Kinds.Where(HasValue).ToList();
        kinds.Sort(SortAddAbles);
        return kinds;
    }

    private static int SortAddAbles(UnitStatsType a, UnitStatsType b) => Math.Sign(b - a);

    private bool HasValue(UnitStatsType kind) =>
        Enums.IsLongType(kind) ? Long(kind) != 0 : !Enums.Approximately(datas[(int)kind], 0f);

    private ref long Long(UnitStatsType kind) => ref longDatas[Enums.GetLongStatsIndex(kind)];
}
