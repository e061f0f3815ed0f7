using System.Diagnostics.CodeAnalysis;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// Receives the events of a humanoid's clips: this is where a swing, a shot or a cast takes effect. This file holds the
/// aim, the default attacks and what the skills share.
/// </summary>
public sealed partial class UnitEventHandler(HeroBody body) : Component
{
    /// <summary>How far from the unit a projectile starts.</summary>
    private const float MissileSpawnRadius = 0.2f;

    private static readonly ParticleIndex[] ComboSlashes =
    [
        ParticleIndex.SWORD_SLASH_1,
        ParticleIndex.SWORD_SLASH_2,
        ParticleIndex.SWORD_SLASH_3,
    ];

    private HumanoidUnit? parentObject;

    /// <summary>The arrow or bolt that the clip has loosed and whose blow has yet to land.</summary>
    private FlyingShot? shotInFlight;

    /// <summary>The enemy that the current attack or skill aims at.</summary>
    public LivingEntity? CurrentTargeting { get; set; }

    /// <summary>The direction of the last aim; zero when the target stood on the unit.</summary>
    public Vector2 tempDir { get; set; }

    private static ParticleManager Particles => ParticleManager.Inst;
    private static MissileManager Missiles => MissileManager.Inst;
    private static LayerMask attackLayer => UnitManager.heroAttackLayers;
    private HumanoidUnit Unit =>
        parentObject ?? throw new InvalidOperationException("A display figure casts no skills.");
    private bool IsDisplay => body.handlingType == HeroHandlingType.LOADING;
    private float AimAngle => tempDir.ToAngle();

    /// <summary>The aim as a direction that a projectile can fly along, even when the aim is zero.</summary>
    private Vector2 AimDirection => IAngle.FloatToVector2Direction(AimAngle);

    public void InitializeHero(HumanoidUnit unit) => parentObject = unit;

    public HeroBody GetHeroBody() => body;

    public Vector2 GetMyPos() => parentObject?.GetMyPos() ?? Node.Position;

    /// <summary>Where the unit's feet are drawn, which its own swings and glows start from.</summary>
    private Vector2 GetDrawnPos() => parentObject?.GetDrawnPos() ?? Node.Position;

    public void SetTargeting(LivingEntity? target)
    {
        CurrentTargeting = target;
        if (target is not null)
            tempDir = GetMyPos().DirectionTo(target.GetMyPos());
    }

    /// <summary>Aims anew at the nearest enemy, and tells whether there is one. Without one the direction stays.</summary>
    [MemberNotNullWhen(true, nameof(CurrentTargeting))]
    public bool ResetClosest()
    {
        SetTargeting(Unit.GetClosestUnit());
        return CurrentTargeting is not null;
    }

    /// <summary>One swing of the combo, at the enemy that the attack began with.</summary>
    public void DoDefaultMeleeAttack(int tickIndex)
    {
        if (IsDisplay)
            return;
        SetRot(tempDir);
        if (tickIndex >= 0 && tickIndex < ComboSlashes.Length)
            SpawnParticle(ComboSlashes[tickIndex], GetDrawnPos(), allowRight: tempDir.X > 0);
        if (CurrentTargeting is not { } target)
            return;
        Unit.OnBlowLanded(target);
        FightStageManager.Inst.ReportMeleeBlow(Unit, target);
        DealDefaultHit(target);
    }

    /// <summary>
    /// The clip looses its arrow or bolt at the enemy that the attack began with: it is drawn flying there, to arrive in
    /// the frame in which the clip releases the blow. Only the drawing; the blow lands on release, as ever.
    /// </summary>
    public void LooseShot()
    {
        if (IsDisplay || CurrentTargeting is not { isAlive: true } target)
            return;
        var clip = body.ani;
        shotInFlight?.Land(clip);
        var (arrowLands, boltLands) = (
            clip.EventTime(nameof(DoBowAttack)),
            clip.EventTime(nameof(DoDefaultMagicAttack))
        );
        if ((arrowLands ?? boltLands) is { } lands)
            shotInFlight = Particles.SpawnShot(arrowLands is not null, body.GetShotPoint(), target, clip, lands);
    }

    /// <summary>A bolt that lands at once on whichever enemy is nearest when it is released.</summary>
    public void DoDefaultMagicAttack()
    {
        shotInFlight?.Land(body.ani);
        shotInFlight = null;
        if (IsDisplay || !ResetClosest())
            return;
        SpawnParticle(ParticleIndex.MAGIC_ATTACK_BURST, CurrentTargeting.GetDamageParticlePos());
        DealDefaultHit(CurrentTargeting);
    }

    public void DoBowAttack() => DoDefaultMagicAttack();

    /// <summary>Ends the timed sequences of the skills.</summary>
    public void SetDie() => StopRoutines();

    public HealEntity GetHealEntity(UnitSkill skill) =>
        skill.GetPower() is var power && power <= 1
            ? new HealEntity(Unit, power, Unit.GetAP())
            : new HealEntity(Unit, Maths.RoundToInt(power + Unit.GetAP()));

    public BuffEntity GetBuffEntity(BuffType type, int level, float time) => new(Unit, type, level, time);

    public NerfEntity GetNerfEntity(NerfType type, int level, float time) => new(Unit, type, level, time);

    public static void TakeBuff(LivingEntity target, BuffEntity buff) => target.DoBuff(buff);

    public static void TakeNerf(LivingEntity target, NerfEntity nerf) => target.DoNerf(nerf);

    public static void TakeHeal(LivingEntity target, HealEntity heal) => target.TakeHeal(heal);

    private static Vector2 GetCenterOfColliders(ReadOnlySpan<LivingEntity> units)
    {
        var sum = Vector2.Zero;
        foreach (var unit in units)
            sum += unit.GetMyPos();
        return sum / units.Length;
    }

    private static void SpawnParticle(ParticleIndex index, Vector2 position, bool allowRight = true) =>
        Particles.SpawnParticle(index, position, allowRight);

    private static void Sound_Start(SkillIndex skill) => SoundManager.Inst.DoSkillStart(skill);

    private static void Sound_Effect(SkillIndex skill) => SoundManager.Inst.DoSkillEffect(skill);

    private static LivingEntity[] EnemiesAround(Vector2 centre, float radius) =>
        IAttackHelper.ToLivingEntity(IAttackHelper.OverlapEnemies(centre, radius, attackLayer));

    /// <summary>The enemies within a radius of a point, in a lent list that the caller gives back to <see cref="Hits"/>.</summary>
    private static List<LivingEntity> LendEnemiesAround(Vector2 centre, float radius) =>
        Hits.Around(centre, radius, attackLayer);

    private static HitLists Hits => FightManager.Inst.Hits;

    /// <summary>The enemies of the most crowded zone round the caster, in a lent list that the caller gives back.</summary>
    private List<LivingEntity> DensestCrowd(float radius) => Hits.Densest(GetMyPos(), radius, attackLayer);

    private Vector2 GetEffectPoint() => Unit.GetEffectPoint().Position;

    private float AttackRange() => Unit.GetAttackRange();

    private TeamType GetTeamType() => Unit.teamType;

    private List<LivingEntity> GetTeamUnits() => UnitManager.Inst.GetPlayerTeamUnits(GetTeamType());

    private void SetRot(Vector2 direction) => parentObject?.SetRot(direction);

    private void SetInstAnimating(bool on) => body.SetInstAnimating(on);

    private Vector2 StartPoint(Vector2 direction) => GetMyPos() + direction * MissileSpawnRadius;

    private SkillValues Values(SkillIndex index) => new(Unit.GetOwnedSkill(index));

    /// <summary>Plays a skill's start sound, and answers its values.</summary>
    private SkillValues Start(SkillIndex index)
    {
        Sound_Start(index);
        return Values(index);
    }

    private void WindUp(SkillValues skill, ParticleIndex particle)
    {
        SpawnParticle(particle, GetEffectPoint());
        Sound_Start(skill.Index);
    }

    private void Strike(SkillValues skill, DamageEntityType kind, ReadOnlySpan<LivingEntity> units)
    {
        using var hit = Unit.TakeHit(kind, skill.Power);
        IAttackHelper.DoDamageProgress(units, hit, GetTeamType());
    }

    private void DealDefaultHit(LivingEntity target)
    {
        SpawnParticle(ParticleIndex.HITIMPACT_NORMAL, target.GetDamageParticlePos());
        using var hit = Unit.TakeHit(DamageEntityType.NORMAL);
        target.TakeDamage(hit);
    }
}
