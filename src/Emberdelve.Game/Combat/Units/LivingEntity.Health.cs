using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// Hits, heals and death.
public abstract partial class LivingEntity
{
    /// <summary>
    /// Seconds at normal speed from one hit flash to the next. A flash keeps most of its strength until it ends, 0.275 s
    /// in, so the gap is well over twice that: under a stream of hits a figure is seen in its own colours more than
    /// half of the time, rather than as a red shape.
    /// </summary>
    public const float FlashGap = 0.65f;

    /// <summary>When the last hit flash began, in engine time.</summary>
    private double lastFlash = double.NegativeInfinity;

    public long HPStart { get; private set; }
    public long HPCurrent { get; private set; }

    /// <summary>Hits count only on a living unit, while the fight runs, and not during a boss's entrance.</summary>
    private bool CanBeHurt => isAlive && !isAnimating && FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD);

    public long GetStartHP() => HPStart;

    public long GetCurrentHP() => HPCurrent;

    public float GetHpPer() => Enums.GetLongPercentage(HPCurrent, HPStart);

    public float GetHPByPer(float per) => MathF.Round(HPStart * per);

    /// <summary>Borrows a record for one of this unit's hits. The caller disposes of it when it has dealt or launched it.</summary>
    public DamageEntity TakeHit(
        DamageEntityType kind,
        float power = DamageEntity.NoSkillPower,
        bool isAttaching = false
    ) => FightManager.Inst.GetDamageEntity(this, kind, isAttaching, power, critCheck: true).Hold();

    /// <summary>Applies one hit, and answers the health that it took.</summary>
    public virtual long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        if (!CanBeHurt)
            return 0;
        var inTown = GameManager.Inst.dungeonType == DungeonType.TOWN;
        if (!inTown && DungeonManager.Inst.currentDungeonStats == DungeonStats.WATING)
        {
            hit.SetPooling(false);
            return 0;
        }

        long lost = 0;
        if (IsAvoided() && hit.GetDamagedType() == DamagedType.NORMAL)
            FightTextManager.Inst.SpawnMissText(GetNumberPos());
        else
        {
            lost = Suffer(hit);
            var heavy = hit.IsCritical() || hit.GetSummoner().StrikesHeavily();
            Flinch(hit.GetSummoner(), heavy);
            if (heavy)
                HitStop(hit.GetSummoner());
        }

        if (!inTown && this is PartyUnit)
            FightUIManager.Inst.DoTakeDamage(this);
        React(
            unitType is UnitType.BOSSROCK or UnitType.LADDER_HERO
                ? Vector2.Zero
                : hit.GetSummoner().GetMyPos().DirectionTo(GetMyPos())
        );
        if (this is MinionObject { minionLevelType: EnemyLevelType.NORMAL })
            FightUIManager.Inst.UpdateTargetBox(this);
        callback?.Invoke();
        return lost;
    }

    /// <summary>Applies one tick of damage over time, which nothing lessens, and answers the health that it took.</summary>
    public long TakeDamage(DotDamageEntity tick, Action? callback = null)
    {
        if (!CanBeHurt)
            return 0;
        var lost = Math.Min(tick.damage, HPCurrent);
        SetHp(add: false, tick.damage);
        FightTextManager.Inst.SpawnDotDamageText(this, tick.damage, DamagedType.NORMAL);
        UpdateUIHp();
        React(Bearing.None);
        callback?.Invoke();
        return lost;
    }

    public void TakeHeal(HealEntity heal, Action? callback = null)
    {
        if (!isAlive)
            return;
        var healPoint = heal.GetHealType() == HealType.FIXED ? heal.FixedHealAmount : (long)(heal.HealAmount * FullHp);
        SetHp(add: true, healPoint);
        FightTextManager.Inst.SpawnHealText(GetNumberPos(), healPoint);
        callback?.Invoke();
    }

    public virtual void SetHp(bool add, long amount)
    {
        HPCurrent = add ? Math.Min(HPCurrent + amount, HPStart) : Math.Max(HPCurrent - amount, 0);
        UpdateHpText();
        OnHpChanged();
    }

    public void UpdateHp(long hp)
    {
        HPStart = HPCurrent = hp;
        OnHpChanged();
    }

    /// <summary>
    /// Changes the maximum, and keeps the missing health as it is; a living unit keeps at least 1, as a change of
    /// stats is no blow.
    /// </summary>
    public void SetStartHP(long hp)
    {
        var kept = HPCurrent + hp - HPStart;
        (HPCurrent, HPStart) = (isAlive ? Math.Max(kept, Math.Min(1, hp)) : kept, hp);
    }

    public void UpdateHpText() => GetUnitStatusBox(spawnAble: true)?.UpdataHpProgress();

    public float AvoidePer() => Stat(UnitStatsType.AVOID);

    public bool IsAvoided() => this is not RockUnit && (AvoidePer() >= 1 || Chance.Value < AvoidePer());

    /// <summary>The bonus that the hero, and nobody else, has against bosses and rocks.</summary>
    public float GetExtraPer(DamageEntity hit) =>
        (hit.GetSummoner(), this) switch
        {
            (HeroObject hero, MinionObject { minionLevelType: not EnemyLevelType.NORMAL }) => hero.GetBossPer(),
            (HeroObject hero, RockObject) => hero.GetRockPer(),
            _ => 0,
        };

    public long GetLastDef() =>
        IsNerfing(NerfType.WEAKNESS) ? (long)((1 - GetNerfAmount(NerfType.WEAKNESS)) * FullDef) : FullDef;

    public long CalculateDamage(DamagedType type, long damage, float defPen) =>
        type == DamagedType.FIXED ? damage : GameManager.GetDefDamage(damage, GetLastDef(), defPen);

    /// <param name="direction">The way the body is pushed, or <see cref="Bearing.None"/>.</param>
    public virtual void SetDie(Vector2 direction)
    {
        SetAlive(false);
        ClearGage();
        DropLunge();
    }

    /// <summary>The death animation has ended.</summary>
    public virtual void DeadComplete() { }

    public virtual void DoResurecction() { }

    /// <summary>Removes for good a unit that no pool takes back.</summary>
    public void DestoryComplete()
    {
        TweenHelper.Inst.ClearTween(AnimationTweenType.BOSS_DEAD, Node);
        TweenHelper.Inst.ClearTween(AnimationTweenType.ROCK_BOSS_DEAD, Node);
        ClearGage();
        Node.Destroy();
    }

    protected abstract void DoTakeDamageAnimation();

    /// <summary>
    /// Whether a hit may flash the unit again. A flash that began anew at every hit would hold a figure that the whole
    /// party strikes in one solid red, so a stream of hits makes it pulse instead.
    /// </summary>
    protected bool FlashDue()
    {
        if (Time.Now - lastFlash < FlashGap / TimeManager.Inst.GetTweenSpeed())
            return false;
        lastFlash = Time.Now;
        return true;
    }

    protected virtual void UpdateUIHp() { }

    /// <summary>Runs after every change of health, whether a hit, a heal or a new maximum, for what shows it.</summary>
    protected virtual void OnHpChanged() { }

    private long Suffer(DamageEntity hit)
    {
        var type = hit.GetDamagedType();
        var factor = (GetExtraPer(hit) + hit.GetDamageIncrease()) * GetDamageDecrease();
        var amount = Math.Max(1, (long)(factor * CalculateDamage(type, hit.GetDamage(), hit.GetAdPen())));
        var lost = Math.Min(amount, HPCurrent);
        SetHp(add: false, amount);
        FightTextManager.Inst.SpawnDamageText(this, amount, type, hit.IsCritical());
        UpdateUIHp();
        if (IsMinion() && GameManager.Inst.dungeonType == DungeonType.LIMIT_DUNGEON)
            DungeonManager.Inst.AddDPSScore(amount);
        return lost;
    }

    private void React(Vector2 deathDirection)
    {
        if (HPCurrent > 0)
            DoTakeDamageAnimation();
        else
            SetDie(deathDirection);
    }
}
