using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.World;

// The figures that attacks read, with potions and statuses worked in.
public abstract partial class LivingEntity
{
    protected const UnitStatsSheetType currentSheet = UnitStatsSheetType.FINAL_CURRENT;
    private const UnitStatsSheetType startSheet = UnitStatsSheetType.FINAL_START;

    /// <summary>The unit's stat sheets. A rock's are empty.</summary>
    public IUnitStats UnitStats { get; protected set; } = new();

    /// <summary>Counts from 1, right after an attack, down to 0.</summary>
    public float ASPDTick { get; private set; }

    protected float moveSpd { get; set; }
    protected float weaponRange { get; set; }
    protected float skillAccleration { get; set; }
    protected float potionSkillAccleration { get; set; }
    protected float potionAttackSpeed { get; set; }
    protected float potionMoveSpeed { get; set; }
    protected float potionDamageIncrease { get; set; }
    protected float potionDamageDecrease { get; set; }

    /// <summary>The health that the unit's stats give it.</summary>
    protected virtual long FullHp => UnitStats.GetStatsLong(startSheet, HP);
    protected virtual long FullDef => UnitStats.GetStatsLong(currentSheet, DEF);

    public virtual void UpdateStats(bool updateHP) { }

    public virtual void PotionCallback(PotionType potionType) { }

    public IUnitStats GetUnitStats() => UnitStats;

    public long GetMinDamage() => (long)(float)UnitStats.GetMinDamage();

    public long GetMaxDamage() => (long)(float)UnitStats.GetMaxDamage();

    public float GetAP() => Stat(AP);

    public float GetAdPen() => Stat(AD_PEN);

    public float GetCritDmg() => Stat(CRIT_DMG);

    public float GetRockPer() => Stat(ROCK_DAMAGE_PER);

    public float GetBossPer() => Stat(BOSS_DAMAGE_PER);

    /// <summary>World units a second. A speed potion's bonus is in stat points, as the stat screen shows the speed.</summary>
    public float GetMoveSpeed() => moveSpd + Enums.GetMoveSpeedPow(potionMoveSpeed);

    public float GetAttackRange() => weaponRange;

    public float GetSkillAccelerate() => Math.Min(skillAccleration + potionSkillAccleration, Enums.MAX_SKILL_ACC);

    /// <summary>The factor by which this unit's hits grow.</summary>
    public float GetDamageIncrease() => Stat(LAST_DAMAGE_INCREASE) + 1 + potionDamageIncrease;

    /// <summary>The factor by which hits on this unit shrink.</summary>
    public float GetDamageDecrease() =>
        Math.Max(StageDataBox.MinDamageDecrease, 1 - (Stat(LAST_DAMAGE_DECRESE) + potionDamageDecrease));

    public float GetLastDamagePower() => 1 + GetBuffAmount(BuffType.RAGE) - GetNerfAmount(NerfType.FEAR);

    public bool CritCheck()
    {
        var draw = Chance.Value;
        var chance = Stat(CRIT_PER) + GetBuffAmount(BuffType.FOCUS);
        return chance >= 1 || draw < chance;
    }

    /// <summary>Attacks in 100 seconds of game time.</summary>
    /// <remarks>A vitality potion adds stat points, as its text says, but never past the designed top speed.</remarks>
    public float GetCurrentASPD()
    {
        var stat = Stat(ASPD);
        return potionAttackSpeed == 0 ? stat : Math.Max(stat, Math.Min(stat + potionAttackSpeed, Enums.MAX_ASPD));
    }

    public float GetStartASPD() => UnitStats.GetStats(startSheet, ASPD);

    public float GetASPDPer() => Maths.Clamp01(ASPDTick);

    /// <summary>How far <see cref="ASPDTick"/> falls in one physics step.</summary>
    public float GetTickTime() =>
        (1 + GetBuffAmount(BuffType.SWIFT) - GetNerfAmount(NerfType.FREEZING))
        * Enums.GetASPDPow(GetCurrentASPD() * FixedTime());

    public bool AttackAble() => ASPDTick <= 0;

    public void AttackProgressReady() => ASPDTick = 0;

    public void ResetASPD() => ASPDTick = 1;

    protected float Stat(UnitStatsType type) => UnitStats.GetStats(currentSheet, type);

    private void AttackProgress() => ASPDTick = ASPDTick > 0 ? ASPDTick - GetTickTime() : 0;
}
