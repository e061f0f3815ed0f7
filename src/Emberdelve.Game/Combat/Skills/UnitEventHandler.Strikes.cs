/*
 * Resolves the skills that hurt enemies directly, without a projectile. A skill aims with
 * ResetClosest where it needs a direction, gathers enemies from a cone, a line or a circle, and
 * deals the damage through ConeStrike or Strike. Skills that work in ticks read their values again
 * on each one, and the first tick may prepare state for the rest: tempDir for Skill_PowerStrike,
 * the points and enemies of the star for Skill_Slash_Star. Lists from ConeStrike are lent, so
 * callers hand them back to Hits after the last read.
 */
using System.Runtime.InteropServices;
using static Emberdelve.Game.ParticleIndex;
using static Emberdelve.Game.SkillIndex;
using static Emberdelve.Game.World.DamageEntityType;

namespace Emberdelve.Game.World;

// Skills that strike at once in front of the caster: cones, sweeps and the single blow.
public sealed partial class UnitEventHandler
{
    private const float DashWidth = 1;
    private const float DashTrailTime = 0.15f;
    private const float QuickStabWidth = 0.25f;
    private const float TriplePrickWidth = 0.2f;
    private const float SlashStarTrailTime = 0.2f;

    private static readonly Cone PowerStrikeCone = new(NORMAL_SKILL, Sight: 120, Behind: 0.5f, HITIMPACT_NORMAL);
    private static readonly Cone ExorcismCone = new(NORMAL_SKILL, Sight: 20, Behind: 0.3f, EXORSISM_HIT);
    private static readonly Cone ExplosionCone = new(NORMAL_SKILL, Sight: 30, Behind: 0.3f, HITIMPACT_NORMAL);
    private static readonly Cone BreathCone = new(MAGIC_SKILL, Sight: 60, Behind: 0.5f, HITIMPACT_NORMAL);
    private static readonly float[] TriplePrickAngles = [0, 25, -25];
    /// <summary>
    /// The order is that of the dashes. The steps between neighbours are 140, 140, 160, 140 and,
    /// back to the start, 140: 720 degrees in all, so the line goes round twice and closes.
    /// </summary>
    private static readonly float[] slashStarAngles = [0, 140, 280, 80, 220];

    /// <summary>
    /// Where the caster is put for each dash, as GetTeleportPos allows; slashStarLinePositions
    /// holds the plain points on the circle, used for the trail and the facing. Tick 0 fills both,
    /// and the later ticks only read them.
    /// </summary>
    private readonly Vector2[] slashStarPositions = new Vector2[slashStarAngles.Length];
    private readonly Vector2[] slashStarLinePositions = new Vector2[slashStarAngles.Length];
    private LivingEntity[] slashStarEnemies = [];

    public void Skill_PowerStrike(int tick)
    {
        var skill = Values(_1_POWER_STRIKE);
        if (tick == 0)
        {
            WindUp(skill, POWER_STRIKE_START);
            ResetClosest();
            SetRot(tempDir);
        }
        else if (tick == 1)
        {
            // The blow keeps the direction found on tick 0. With a reach of 3.5 the particle sits
            // (3.5 + 0.5) / 2 = 2 ahead of the caster.
            var reach = skill.Sub0 + AttackRange();
            SpawnParticle(POWER_STRIKE_END, GetMyPos() + tempDir * (reach + PowerStrikeCone.Behind) / 2, tempDir.X > 0);
            Sound_Effect(skill.Index);
            Hits.GiveBack(ConeStrike(skill, PowerStrikeCone, reach));
        }
    }

    public void Skill_Exorcism(int tick)
    {
        if (NarrowStrike(_26_BLOW_ATTACK, tick, EXORSISM_START, ExorcismCone) is { } hits)
            Hits.GiveBack(hits);
    }

    public void Skill_ExplosionStrike(int tick)
    {
        // Null means that no blow fell on this tick, so there is no list to give back. An empty
        // list means a blow that found nobody, and it still has to go back.
        if (NarrowStrike(_47_EXPLOSION_STRIKE, tick, EXPLOSION_STRIKE_START, ExplosionCone) is not { } hits)
            return;
        // A centre needs at least one enemy. The list also holds those within reach but outside
        // the cone, so they pull the burst toward them too.
        if (hits.Count > 0)
            SpawnParticle(EXPLOSION_STRIKE_HIT, GetCenterOfColliders(CollectionsMarshal.AsSpan(hits)));
        Hits.GiveBack(hits);
    }

    public void Skill_BreathOfNature()
    {
        if (!ResetClosest())
            return;
        var skill = Start(_17_NATURE_BREATH);
        SetRot(tempDir);
        Particles.SpawnParticleAngle(NATURE_BREATH, StartPoint(tempDir), AimAngle);
        Hits.GiveBack(ConeStrike(skill, BreathCone, skill.Sub0));
    }

    public void Skill_Slash_Attack()
    {
        if (ResetClosest())
            DashThrough(_2_VISION_SLASH, VISION_SLASH);
    }

    public void Skill_Assassination()
    {
        // The result is ignored, so this dash also happens without a target, while
        // Skill_Slash_Attack stays put.
        ResetClosest();
        DashThrough(_23_ASSASSINATION, ASSASINATION);
    }

    public void Skill_QuickStab()
    {
        var skill = Start(_3_QUICK_STAB);
        // Each direction makes its own cast, so an enemy that lies in two of the boxes is struck
        // twice.
        foreach (var direction in Enums.eightDirections)
            Stab(skill, direction, QuickStabWidth, PRICK);
    }

    public void Skill_TriplePrick()
    {
        if (!ResetClosest())
            return;
        SetRot(tempDir);
        var skill = Start(_46_TRIPLE_BLOW);
        foreach (var offset in TriplePrickAngles)
            Stab(skill, IAngle.FloatToVector2Direction(AimAngle + offset), TriplePrickWidth, TRIPLE_PRICK);
    }

    public void Skill_LastBlow()
    {
        if (!ResetClosest())
            return;
        var skill = Start(_5_LAST_BLOW);
        SetRot(tempDir);
        SpawnParticle(LAST_BLOW, GetEffectPoint(), allowRight: tempDir.X >= 0);
        // CurrentTargeting can be used because ResetClosest answered true above.
        Strike(skill, PURE, [CurrentTargeting]);
    }

    /// <summary>One of five dashes that draw a star. Every dash hits the enemies that the first one caught.</summary>
    public void Skill_Slash_Star(int tick)
    {
        var points = slashStarAngles.Length;
        // The tick indexes the star's arrays, so anything outside 0 to 4 is dropped.
        if (tick < 0 || tick >= points)
            return;
        var skill = Values(_28_SLASH_STAR);
        if (tick == 0)
            LayOutSlashStar(skill);
        else if (tick == points - 1)
            Unit.SetColliderEnables(true);

        // The remainder closes the star: on tick 4 the line runs from point 4 back to point 0.
        var (from, to) = (slashStarLinePositions[tick], slashStarLinePositions[(tick + 1) % points]);
        Unit.UpdatePosition(slashStarPositions[tick]);
        SetRot(to - from);
        Particles.SpawnDistanceParticle(SLASH_STAR_PARTICLE, from, to, SlashStarTrailTime);
        Sound_Effect(skill.Index);
        Strike(skill, NORMAL_SKILL, slashStarEnemies);
    }

    private void LayOutSlashStar(SkillValues skill)
    {
        // With a target the star is centred on it and turned to the aim; without one it surrounds
        // the caster, unturned.
        var (centre, angle) = ResetClosest() ? (CurrentTargeting.GetMyPos(), AimAngle) : (GetMyPos(), 0);
        Sound_Start(skill.Index);
        for (var i = 0; i < slashStarAngles.Length; i++)
        {
            var direction = IAngle.FloatToVector2Direction(angle + slashStarAngles[i]);
            slashStarPositions[i] = IAttackHelper.GetTeleportPos(centre, direction, skill.Sub0);
            slashStarLinePositions[i] = centre + direction * skill.Sub0;
        }
        // The enemies are kept over all five ticks, so this is an array of its own and not a lent
        // list.
        slashStarEnemies = EnemiesAround(centre, skill.Sub0);
        Unit.SetColliderEnables(false);
    }

    /// <summary>Strikes on the clip's second tick; the hits come in a lent list, as <see cref="ConeStrike"/> gives.</summary>
    private List<LivingEntity>? NarrowStrike(SkillIndex index, int tick, ParticleIndex windUp, Cone cone)
    {
        var skill = Values(index);
        if (tick == 0)
            WindUp(skill, windUp);
        // The search runs only on tick 1, so the blow follows a target that moved during the
        // wind-up. If none is left, sound and turn are skipped too.
        if (tick != 1 || !ResetClosest())
            return null;
        Sound_Effect(index);
        SetRot(tempDir);
        return ConeStrike(skill, cone, skill.Sub0 + AttackRange());
    }

    /// <summary>
    /// Strikes the cone along the aim, and answers every enemy within reach, inside the cone or not, in a lent list
    /// that the caller gives back to <see cref="Hits"/>.
    /// </summary>
    private List<LivingEntity> ConeStrike(SkillValues skill, Cone cone, float reach)
    {
        // The radius is measured from the apex, so Behind is added to it: with a reach of 3 and
        // 0.5 behind, a radius of 3.5 still ends 3 ahead of the caster.
        var apex = GetMyPos() - tempDir * cone.Behind;
        var near = LendEnemiesAround(apex, reach + cone.Behind);
        using var hit = Unit.TakeHit(cone.Kind, skill.Power);
        var units = CollectionsMarshal.AsSpan(near);
        IAttackHelper.RoundAttack(units, hit, tempDir, GetTeamType(), GetMyPos(), apex, cone.Sight, cone.HitParticle);
        return near;
    }

    private void DashThrough(SkillIndex index, ParticleIndex trail)
    {
        var skill = Start(index);
        var from = GetMyPos();
        var landing = IAttackHelper.GetTeleportPos(from, tempDir, skill.Sub0);
        SetRot(tempDir);
        Particles.SpawnDistanceParticle(trail, from, landing, DashTrailTime);
        // EnemiesAlong measures from the caster's present position, so the sweep has to be taken
        // before the move. It covers the full Sub0 even where GetTeleportPos gives a nearer
        // landing.
        var swept = EnemiesAlong(tempDir, DashWidth, skill.Sub0);

        // The dash comes first: a killing blow may begin the next round, which puts the caster somewhere else.
        Unit.UpdatePosition(landing);
        Strike(skill, NORMAL_SKILL, swept);
    }

    private void Stab(SkillValues skill, Vector2 direction, float width, ParticleIndex particle)
    {
        Particles.SpawnParticleAngle(particle, GetEffectPoint(), direction.ToAngle());
        Strike(skill, NORMAL_SKILL, EnemiesAlong(direction, width, skill.Sub0));
    }

    /// <summary>
    /// The cast starts half its length behind the caster: with a length of 4 it begins 2 behind.
    /// </summary>
    private LivingEntity[] EnemiesAlong(Vector2 direction, float width, float length) =>
        IAttackHelper.ToLivingEntity(
            IAttackHelper.BoxCastAll(GetMyPos() - direction * length / 2, direction, width, length, attackLayer)
        );

    /// <param name="Sight">The opening in degrees.</param>
    /// <param name="Behind">How far behind the caster the apex lies.</param>
    private sealed record Cone(DamageEntityType Kind, float Sight, float Behind, ParticleIndex HitParticle);
}
