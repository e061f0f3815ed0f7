/*
 * Turns the named events of a minion's clips into frame steps, blows and the end of its death. The
 * attack event leads to DoDefaultAttack, which faces the closest living unit and then either
 * shoots or strikes, as ShotOf decides. Boss skills run beside this as routines with delayed
 * returns to idle, and SetDie cancels both along with the cast bar.
 */
using static Emberdelve.Game.MinionDefaultAttackType;

namespace Emberdelve.Game.World;

/// <summary>Receives the events of a minion's clips, deals its default attack and runs its boss skills.</summary>
public sealed partial class MinionEventHandler(MinionObject minionObject) : Component
{
    private const float ShotDistance = 10;

    /// <summary>The chance that an elemental blow counts as magic, and so cannot miss.</summary>
    private const float MagicChance = 0.2f;

    /// <summary>
    /// Holds the enum's zero value until UpdateSkills is called.
    /// </summary>
    public MinionDefaultAttackType defaultAttackType { get; private set; }

    /// <summary>Whether the default attack is a blow, rather than a shot.</summary>
    public bool StrikesInMelee => defaultAttackType is not (EMPTY_1 or EMPTY_2) && ShotOf(defaultAttackType) is null;

    private static LayerMask attackLayer => UnitManager.enemyAttackLayers;

    public void UpdateSkills(MinionDefaultAttackType attackType) => defaultAttackType = attackType;

    /// <summary>
    /// Subscribed to the animator's events, so these names must match those in the clips exactly;
    /// an unknown one throws. The attack tick only steps the frame, while DoMinionAttack deals the
    /// blow.
    /// </summary>
    public void Receive(AnimationEvent raised)
    {
        switch (raised.Name)
        {
            case "DoMinionIdle":
                minionObject.DoIdleTick();
                break;
            case "DoMinionWalk":
                minionObject.DoWalkTick();
                break;
            case "DoMinionAttackTick":
                minionObject.DoAttackTick();
                break;
            case "DoMinionDead":
                minionObject.DoDeadTick();
                break;
            case "DoMinionAttack":
                DoDefaultAttack();
                break;
            case "DeadComplete":
                minionObject.DeadComplete();
                break;
            default:
                throw new InvalidOperationException($"A minion knows no event \"{raised.Name}\".");
        }
    }

    /// <summary>Ends the running skill at once.</summary>
    public void SetDie()
    {
        minionObject.StopSkillGage();
        // Stops a skill between its waits. The delayed calls must go too, since a finished routine
        // may have left a DoIdle pending.
        StopRoutines();
        CancelDelayed();
    }

    private void DoIdle() => minionObject.DoAnimation(UnitAniType.IDLE);

    private void FinishIdle(float delay) => After(delay, DoIdle);

    private void DoDefaultAttack()
    {
        // The target is looked up when the blow falls, not when the swing began, so nothing
        // happens if it has died or gone.
        if (minionObject.GetClosestUnit() is not { isAlive: true } target || defaultAttackType is EMPTY_1 or EMPTY_2)
            return;
        var direction = Origin.DirectionTo(target.GetMyPos());
        minionObject.SetRot(direction);
        if (ShotOf(defaultAttackType) is { } shot)
            Shoot(shot, direction.ToAngle());
        else
            Strike(target);
    }

    private void Shoot(MissileIndex shot, float angle)
    {
        using var hit = minionObject.TakeHit(DamageEntityType.NORMAL);
        // The distance is set on the spawned missile; the hit is released as this method returns.
        Missiles.SpawnMissile(shot, hit, Origin, IAngle.FloatToVector2Direction(angle), angle).Distance = ShotDistance;
    }

    private void Strike(LivingEntity target)
    {
        // A plain melee attack is never magic; the other melee kinds are when the draw falls below
        // 0.2.
        var isMagic = defaultAttackType != MELEE_ATTACK && Chance.Value < MagicChance;
        // Both are read before the damage, which can change the kick. Only the change moves the
        // spark: if the kick goes from 0.1 to 0.3, it shifts by 0.2.
        var (impact, knockedFrom) = (target.GetDamageParticlePos(), target.GetKick());
        using var hit = minionObject.TakeHit(isMagic ? DamageEntityType.MAGIC : DamageEntityType.NORMAL);
        minionObject.OnBlowLanded(target);
        FightStageManager.Inst.ReportMeleeBlow(minionObject, target);
        if (minionObject.StrikesHeavily())
            MainCamera.Inst.ShakeLightly();
        target.TakeDamage(hit);
        // The spark shows on the figure where the blow has knocked it.
        ParticleManager.Inst.SpawnParticle(ImpactOf(defaultAttackType), impact + target.GetKick() - knockedFrom);
    }

    /// <summary>
    /// Null means that there is no missile. A new ranged attack must be listed here, or it will
    /// count as melee and hit its target directly from any distance.
    /// </summary>
    private static MissileIndex? ShotOf(MinionDefaultAttackType attack) =>
        attack switch
        {
            ARROW_ATTACK => MissileIndex.ARROW,
            THROW_SPEAR => MissileIndex.MINION_THROW_SPEAR,
            THROW_WOOD => MissileIndex.MINION_THROW_WOOD,
            FIRE_BOLT_SMALL => MissileIndex.MINION_FIRE_BOLT_SMALL,
            ICE_BOLT_SMALL => MissileIndex.MINION_ICE_BOLT_SMALL,
            LIGHTNING_BOLT_SMALL => MissileIndex.MINION_LIGHTNING_BOLT_SMALL,
            DARK_BOLT_SMALL => MissileIndex.MINION_DARK_BOLT_SMALL,
            _ => null,
        };

    /// <summary>
    /// Kinds not listed, plain melee among them, show the normal impact.
    /// </summary>
    private static ParticleIndex ImpactOf(MinionDefaultAttackType attack) =>
        attack switch
        {
            MELEE_FREEZE => ParticleIndex.HITIMPACT_WATER,
            MELEE_POISON => ParticleIndex.HITIMPACT_EARTH,
            MELEE_IGNITE => ParticleIndex.HITIMPACT_FIRE,
            MELEE_WEAKNESS or MELEE_FEAR => ParticleIndex.HITIMPACT_DARK,
            _ => ParticleIndex.HITIMPACT_NORMAL,
        };
}
