using System.Runtime.InteropServices;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// The base of every projectile and damaging area. One of its enable operations arms it with a damage record; it hits
/// by contact or by bursts; then it waits for its trail to fade and goes back to the pool.
/// </summary>
public abstract partial class MissileObject(MissileTemplate template) : Component, IPooled
{
    private Collider? myColliders;
    private LivingEntity? parentObject;

    /// <summary>Seconds of life left to a <see cref="MissileMoveType.TIMER"/> projectile.</summary>
    private float timerTime;

    public MissileTemplate Template => template;
    public MissileIndex missileIndex => template.Index;
    public MissileType missileType => template.Type;
    public MissileMoveType moveType { get; private set; }
    public TeamType teamType { get; private set; }
    public bool isEnable { get; private set; }

    /// <summary>It has ended, hits nothing more, and only waits for its trail.</summary>
    public bool isDespawning { get; private set; }
    public float Speed => template.Speed;
    public float BurstRange { get; set; }

    /// <summary>How far a straight flyer goes.</summary>
    public float Distance { get; set; }

    bool IPooled.InUse => isEnable;

    protected DamageEntity dmgEntity { get; private set; } = null!;
    protected Body myRig { get; private set; } = null!;
    protected MissileLook Look { get; private set; } = null!;
    protected Vector2 spawnPos { get; private set; }

    /// <summary>A point to fly to, or a direction to fly in, as the enable operation has it.</summary>
    protected Vector2 targetPos { get; set; }
    protected LayerMask attackTargetLayers =>
        teamType == TeamType.PLAYER ? UnitManager.heroAttackLayers : UnitManager.enemyAttackLayers;

    /// <summary>The layers whose contacts it hears of.</summary>
    protected virtual LayerMask ContactLayers => attackTargetLayers;

    /// <summary>The angle that the sprite points to.</summary>
    protected float Heading
    {
        get => Look.Node.Rotation;
        set => Look.Node.Rotation = value;
    }

    public bool GetEnable() => isEnable;

    public Vector2 GetMyPos() => Node.Position;

    public DamageEntity GetDamageEntity() => dmgEntity;

    public TeamType GetTeamType() => teamType;

    public float GetSpeed() => Speed;

    public void SetBurstRange(float range) => BurstRange = range;

    public void SetDistance(float distance) => Distance = distance;

    public void SetCollider(bool on) => myColliders?.Enabled = on;

    public LivingEntity GetParentObject() =>
        parentObject ?? throw new InvalidOperationException($"{this} has not been armed.");

    public LivingEntity? GetClosestUnit() =>
        FightStageManager.Inst.GetClosestUnit(GetParentObject().unitType, GetMyPos());

    /// <summary>The owner's skills were set again.</summary>
    public virtual void UpdateInfo() { }

    /// <summary>The owner's stats rose.</summary>
    public virtual void UpgradeCallback() { }

    /// <summary>Returns to the pool at once, and lets go of the damage record.</summary>
    public virtual void SetDisable()
    {
        if (!isEnable)
            return;
        isEnable = false;
        dmgEntity.Dispose();
        Tween.Kill(Node);
        Node.Hide();
    }

    protected static float FixedTime() => TimeManager.Inst.FixedTime();

    protected override void OnAttach()
    {
        myRig = Node.Add(new Body());
        Look = Node.AddOnChild(new MissileLook(template));
        if (template.Radius <= 0)
            return;
        myColliders = Node.Add(new Collider(Shape.Circle(template.Radius), Layers.Missile, isTrigger: true));
        myColliders.Entered += OnContact;
    }

    protected sealed override void OnStep()
    {
        if (!isDespawning)
            Fly();
    }

    protected override void OnUpdate()
    {
        if (moveType == MissileMoveType.TIMER && (timerTime -= Time.Delta) <= 0)
            DoDelayDespawn();
    }

    /// <summary>One physics step of a projectile that has not ended.</summary>
    protected virtual void Fly() { }

    protected virtual void OnContact(Collider other)
    {
        if (LayerCheck(other) && other.Node.Get<LivingEntity>() is { } unit)
            Touch(unit);
    }

    protected virtual void Touch(LivingEntity unit)
    {
        SpawnHitParticle(unit.GetBodyPos());
        DoDamage(unit);
    }

    /// <summary>Arms the projectile. Nothing of its last flight is left: owner and team are the record's.</summary>
    protected void DoEnable(MissileMoveType move, DamageEntity hit, Vector2 position, Vector2 target = default)
    {
        (moveType, spawnPos, targetPos, isDespawning) = (move, position, target, false);
        (BurstRange, Distance) = (template.BurstRange, template.Distance);
        Carry(hit);
        isEnable = true;
        Node.Position = position;
        Look.Begin();
        myColliders?.Meets = ContactLayers;
        SetCollider(true);
        Node.Show();
    }

    /// <summary>Arms a projectile that ends after a span of engine time.</summary>
    protected void DoEnableTimer(DamageEntity hit, Vector2 position, float timer)
    {
        timerTime = timer;
        DoEnable(MissileMoveType.TIMER, hit, position);
    }

    /// <summary>Takes up a record, in place of the one that it carried.</summary>
    protected void Carry(DamageEntity hit)
    {
        hit.Hold();
        if (isEnable)
            dmgEntity.Dispose();
        (dmgEntity, parentObject, teamType) = (hit, hit.GetSummoner(), hit.GetSummoner().teamType);
    }

    protected void DoDamage(LivingEntity target)
    {
        if (target.teamType == teamType || !target.isAlive)
            return;
        if (missileType is MissileType.ONE or MissileType.TARGETING)
            DoDelayDespawn();
        DoDamage(new ReadOnlySpan<LivingEntity>(in target));
    }

    // A kill can clear the field, this projectile with it, before the last target is reached: the record is held to the end.
    protected void DoDamage(ReadOnlySpan<LivingEntity> targets)
    {
        using var hit = dmgEntity.Hold();
        IAttackHelper.DoDamageProgress(targets, hit, teamType);
    }

    protected void DoBurstRange()
    {
        var hits = FightManager.Inst.Hits;
        var targets = hits.Around(GetMyPos(), BurstRange, attackTargetLayers);
        DoDamage(CollectionsMarshal.AsSpan(targets));
        hits.GiveBack(targets);
    }

    /// <summary>Ends the flight in one area hit, with the template's particle and sound.</summary>
    protected void Explode()
    {
        SpawnHitParticle(GetMyPos());
        PlaySound();
        DoDelayDespawn();
        DoBurstRange();
    }

    protected void SpawnHitParticle(Vector2 position)
    {
        if (template.HitParticle is { } particle)
            ParticleManager.Inst.SpawnParticle(particle, position);
    }

    protected void PlaySound()
    {
        if (template.Sound is { } skill)
            SoundManager.Inst.DoSkillEffect(skill);
    }

    protected void DoDelayDespawn()
    {
        if (isDespawning)
            return;
        isDespawning = true;
        myRig.Velocity = Vector2.Zero;
        SetCollider(false);
        Look.End();
        Run(Despawn());
    }

    private bool LayerCheck(Collider other) => attackTargetLayers.Contains(other.Layer);

    private IEnumerator<Wait> Despawn()
    {
        yield return Wait.Seconds(Look.FadeSeconds);
        SetDisable();
    }
}
