using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// Buffs and debuffs.
public abstract partial class LivingEntity
{
    private readonly StatusEffect statusEffect = new();

    /// <summary>Seconds to the next tick of burning.</summary>
    private float IgniteTime;

    /// <summary>What shows the statuses on the unit's sprites; rocks show none.</summary>
    protected virtual StatusEffectSpawner? StatusLook => null;

    public void DoBuff(BuffEntity buff)
    {
        if (!isAlive)
            return;
        statusEffect.DoBuff(buff);
        GetUnitStatusBox(spawnAble: true)?.DoBuff(buff.buffType);
        StatusLook?.DoBuff(buff.buffType);
    }

    public void DoNerf(NerfEntity nerf)
    {
        if (!isAlive)
            return;
        statusEffect.DoNerf(nerf);
        if (nerf.nerfType == NerfType.IGNITE)
            IgniteTime = Enums.IGNITE_TICK_DURATION;
        GetUnitStatusBox(spawnAble: true)?.DoNerf(nerf.nerfType);
        StatusLook?.DoNerf(nerf.nerfType);
    }

    /// <summary>Brings the unit's look in step with a status that began or ended.</summary>
    public void UpdateBuff(BuffType type)
    {
        StatusLook?.UpdateBuff(type);
        statusBox?.UpdateBuff(type);
    }

    /// <inheritdoc cref="UpdateBuff"/>
    public void UpdateNerf(NerfType type)
    {
        StatusLook?.UpdateNerf(type);
        statusBox?.UpdateNerf(type);
    }

    public bool IsBuffing(BuffType type) => statusEffect.IsBuffing(type);

    public bool IsNerfing(NerfType type) => statusEffect.IsNerfing(type);

    public int GetBestDebuffLevel(BuffType type) => statusEffect.GetBestLevel(type);

    public int GetBestDebuffLevel(NerfType type) => statusEffect.GetBestLevel(type);

    /// <summary>The strength of a status at its best running level; 0 while it does not run.</summary>
    public float GetBuffAmount(BuffType type) =>
        IsBuffing(type) ? SkillDataBox.Inst.GetBuffAmount(type, GetBestDebuffLevel(type)) : 0;

    /// <inheritdoc cref="GetBuffAmount"/>
    public float GetNerfAmount(NerfType type) =>
        IsNerfing(type) ? SkillDataBox.Inst.GetNerfAmount(type, GetBestDebuffLevel(type)) : 0;

    /// <summary>Ends every status at once, with its look.</summary>
    protected void ClearStatuses()
    {
        statusEffect.ClearAll();
        StatusLook?.ClearAll();
    }

    private void StatusProgress()
    {
        statusEffect.StatusProgress();
        if (IsNerfing(NerfType.IGNITE))
            FireProgress();
    }

    private void FireProgress()
    {
        if (IgniteTime > 0)
        {
            IgniteTime -= FixedTime();
            return;
        }
        IgniteTime = Enums.IGNITE_TICK_DURATION;
        var damage = (long)(GetNerfAmount(NerfType.IGNITE) * HPStart * Enums.IGNITE_TICK_DURATION);
        TakeDamage(new DotDamageEntity(this, DamagedType.NORMAL, damage));
    }
}
