namespace Emberdelve.Game.World;

/// <summary>
/// A hit: who struck, and how hard. Records are pooled by <see cref="FightManager"/>, and the damage is rolled anew
/// for every target, with the summoner's stats of that moment.
/// </summary>
public sealed class DamageEntity : IDisposable
{
    /// <summary>The power of a default attack, which no skill scales.</summary>
    public const float NoSkillPower = -1;

    private LivingEntity summoner = null!;
    private bool isAttaching;
    private bool checkCritical;
    private bool isCritical;
    private int holders;

    /// <summary>Whether the record is handed out.</summary>
    public bool IsPooling { get; private set; }
    public DamageEntityType dmgKindType { get; private set; }
    public long MinDamage { get; private set; }
    public long MaxDamage { get; private set; }
    public float skillPower { get; private set; }

    public void Initialize(
        LivingEntity summoner,
        DamageEntityType kind,
        bool checkCritical,
        float skillPower,
        bool isAttaching
    )
    {
        Arm(summoner, kind, skillPower, summoner.GetMinDamage(), summoner.GetMaxDamage());
        this.checkCritical = checkCritical;
        this.isAttaching = isAttaching;
    }

    public void Initialize(LivingEntity summoner, DamageEntityType kind, long fixedDamage) =>
        Arm(summoner, kind, NoSkillPower, fixedDamage, fixedDamage);

    /// <summary>Rolls the hit for one target. Never below 1.</summary>
    public long GetDamage()
    {
        isCritical = checkCritical && CritCheck();
        var raw = MinDamage < MaxDamage ? Enums.LongRandom(MinDamage, MaxDamage) : MinDamage;
        var skillFactor = skillPower * GetApPower();
        var critical = isCritical ? GetCritDamagePer() : 1;
        var value = dmgKindType switch
        {
            DamageEntityType.NORMAL or DamageEntityType.MAGIC => isCritical ? Truncate(critical * raw) : raw,
            DamageEntityType.NORMAL_SKILL => Truncate(critical * raw * skillFactor),
            _ => Truncate(skillFactor * raw),
        };
        return Math.Max(1, dmgKindType == DamageEntityType.PURE ? value : Truncate(GetIncrease() * value));
    }

    public bool IsCritical() => isCritical;

    public DamagedType GetDamagedType() =>
        dmgKindType switch
        {
            DamageEntityType.NORMAL or DamageEntityType.NORMAL_SKILL => DamagedType.NORMAL,
            DamageEntityType.MAGIC or DamageEntityType.MAGIC_SKILL => DamagedType.MAGIC,
            _ => DamagedType.FIXED,
        };

    public LivingEntity GetSummoner() => summoner;

    public UnitType GetSummonerType() => summoner.unitType;

    public float GetAdPen() => summoner.GetAdPen();

    public float GetDamageIncrease() => summoner.GetDamageIncrease();

    public float GetCritDamagePer() => summoner.GetCritDmg();

    public float GetApPower() => summoner.GetAP();

    public float GetIncrease() => summoner.GetLastDamagePower();

    public bool CritCheck() => summoner.CritCheck();

    public long GetMinDamage() => summoner.GetMinDamage();

    public long GetMaxDamage() => summoner.GetMaxDamage();

    public bool GetPooling() => IsPooling;

    public bool GetAttaching() => isAttaching;

    /// <summary>Marks the record in use or free. One that rides on a projectile, or has a holder, stays in use.</summary>
    public void SetPooling(bool inUse) => IsPooling = inUse || (IsPooling && (isAttaching || holders > 0));

    public void SetDirectPoolingDisable() => (IsPooling, holders) = (false, 0);

    /// <summary>
    /// Keeps the record out of the pool until the matching <see cref="Dispose"/>. Holders are counted, because every
    /// bolt of a volley carries the same record.
    /// </summary>
    public DamageEntity Hold()
    {
        holders++;
        return this;
    }

    /// <summary>Lets go of one hold. The last holder frees the record.</summary>
    public void Dispose()
    {
        if (--holders <= 0)
            SetDirectPoolingDisable();
    }

    /// <summary>Cuts a product down to a whole amount; one that overflowed counts as 1.</summary>
    internal static long Truncate(float product) => float.IsFinite(product) ? (long)product : 1;

    private void Arm(LivingEntity source, DamageEntityType kind, float power, long min, long max) =>
        (summoner, dmgKindType, skillPower, MinDamage, MaxDamage, IsPooling) = (source, kind, power, min, max, true);
}
