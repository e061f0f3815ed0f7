/*
 * Launches the projectile skills: random scatters, aimed thorns, spikes and orbs, novas, falling
 * volleys, fans and shots in turn. Most public methods only pair a skill with its missile and pass
 * both to a private helper, which gets the skill's numbers from Start, takes a hit record and
 * spawns with it. The aim is shared state: ResetClosest refreshes it, and tempDir, AimDirection
 * and AimAngle are read afterwards, so the search comes before the launch. Sub0, Sub1 and Counter
 * have no fixed meaning; each skill decides what they measure.
 */
using System.Runtime.InteropServices;
using static Emberdelve.Game.SkillIndex;
using static Emberdelve.Game.World.DamageEntityType;
using static Emberdelve.Game.World.MissileIndex;

namespace Emberdelve.Game.World;

// Skills that launch projectiles. Each holds its record only for the launch; the projectiles keep it from there on.
public sealed partial class UnitEventHandler
{
    private const float novaDuration = 0.5f;
    private const float OrbDuration = 3;
    private const float QuakeDistance = 5;
    private const float VolleySearchRadius = 16;
    private const float VolleyDuration = 2;
    private const float WideSpread = 20;
    private const float NarrowSpread = 15;
    private const float ExplosionShotDistance = 20;
    /// <summary>
    /// Upper bound for SpawnArrow. A skill whose Counter goes above it fires nothing at all, as the
    /// count is refused and not cut down to 7.
    /// </summary>
    private const int LargestFan = 7;
    private const float ShotInterval = 0.167f;

    /// <summary>
    /// Offsets in degrees from the bearing to the target: a bearing of 90 sends waves at 90, 125
    /// and 55.
    /// </summary>
    private static readonly float[] QuakeAngles = [0, 35, -35];

    public void Skill_FireBolt() => ScatterBolts(_4_FIRE_BOLT, FIRE_BOLT, MAGIC_SKILL);

    public void Skill_PoisonBolt() => ScatterBolts(_35_POISON_BOLT, POISON_BOLT, MAGIC_SKILL);

    public void Skill_BoneMissile() => ScatterBolts(_43_BONE_MISSLE, BONE_MISSILE, MAGIC_SKILL);

    public void Skill_VoidMissile() => ScatterBolts(_16_VOID_MISSILE, VOID_MISSILE, MAGIC_SKILL);

    public void Skill_BoomerangBolt() => ScatterBolts(_51_BOUNCE_STAR, BOOMERANG_BOLT, NORMAL_SKILL);

    public void Skill_DarkThorn() => ThrowThorn(_8_DARK_THORN, DARK_THORN);

    public void Skill_LightningThorn() => ThrowThorn(_13_LIGHTNING_THORN, LIGHTNING_THORN);

    public void Skill_Spike() => SendSpike(_25_SPIKE, SPIKE, MAGIC_SKILL);

    public void Skill_FlameSpike() => SendSpike(_36_FLAME_SPIKE, FLAME_SPIKE, MAGIC_SKILL);

    public void Skill_BigStar() => SendSpike(_50_BIG_STAR, BIG_STAR, NORMAL_SKILL);

    public void Skill_FrozenOrb() => SendOrb(_24_FROZEN_ORB, FROZEN_ORB);

    public void Skill_DarkOrb() => SendOrb(_45_DARK_ORB, DARK_ORB);

    public void Skill_IceNova() => SpreadNova(_22_ICE_NOVA, ICE_NOVA);

    public void Skill_PoisonNova() => SpreadNova(_20_POISON_NOVA, POISON_NOVA);

    public void Skill_Meteor() => DropVolley(_29_METEOR, METEOR, ParticleIndex.METEOR_START);

    public void Skill_HolyMeteor() => DropVolley(_40_HOLY_METEOR, HOLY_METEOR, ParticleIndex.HOLY_METEOR_START);

    public void Skill_ArrowRain()
    {
        ResetClosest();
        DropVolley(_32_ARROW_RAIN, ARROW_RAIN, ParticleIndex.ARROW_RAIN_START);
    }

    public void Skill_ShootingStar()
    {
        ResetClosest();
        DropVolley(_52_SHOOTING_STAR, SHOOTING_STAR, ParticleIndex.SHOOTING_STAR_START);
    }

    public void Skill_ChainLightning()
    {
        var skill = Start(_11_CHAIN_LIGHTNING);
        // One record serves all the chains, so it is taken once before the loop and released when
        // the method ends.
        using var hit = Unit.TakeHit(MAGIC_SKILL, skill.Power, isAttaching: true);
        for (var i = 0; i < skill.Counter; i++)
            Missiles.SpawnMissileChain(CHAIN_LIGHTNING, hit, GetMyPos() + Chance.Direction(), skill.Sub0);
    }

    /// <summary>Index 0 raises the weapon; any other brings it down.</summary>
    public void Skill_Quake_Slash(int index)
    {
        // This tick only aims and shows the wind-up. The target and tempDir it leaves behind are
        // what the later tick works with, so it has to come first.
        if (index == 0)
        {
            Sound_Start(_6_QUAKE_SLASH);
            ResetClosest();
            SetRot(tempDir);
            SpawnParticle(ParticleIndex.POWER_BOMB_START, GetMyPos());
            return;
        }
        // The later tick does not search again. Without a target there is no bearing to compute,
        // and the swing ends with no waves.
        if (CurrentTargeting is null)
            return;

        var skill = Values(_6_QUAKE_SLASH);
        // The bearing is measured anew from both present positions, so the waves follow a target
        // that has moved since the wind-up. The spawn particle still uses tempDir.
        var aim = IAngle.Angle360(GetMyPos(), CurrentTargeting.GetMyPos());
        SpawnParticle(ParticleIndex.QUAKE_SLASH_SPAWN, GetMyPos() + tempDir);
        using var hit = Unit.TakeHit(NORMAL_SKILL, skill.Power);
        foreach (var offset in QuakeAngles)
        {
            var angle = IAngle.Angle(aim + offset);
            var direction = IAngle.FloatToVector2Direction(angle);
            var wave = Missiles.SpawnMissile(
                QUAKE_SLASH,
                hit,
                StartPoint(direction),
                direction,
                angle,
                DistMissileEndType.END_BOMB
            );
            (wave.Distance, wave.BurstRange) = (QuakeDistance, skill.Sub0);
        }
    }

    public void Skill_MultipleShot()
    {
        ResetClosest();
        var skill = Start(_31_MULTIPLE_SHOT);
        ShootFan(skill, MULTIPLE_SHOT, WideSpread, distance: skill.Sub0, burstRange: 0);
    }

    public void Skill_ExplosionShot()
    {
        ResetClosest();
        var skill = Start(_34_EXPLOSION_SHOT);
        // Sub0 is the burst range here and the flight distance is a constant, while
        // Skill_MultipleShot uses Sub0 as the distance and has no burst.
        ShootFan(skill, EXPLOSION_SHOT, NarrowSpread, ExplosionShotDistance, burstRange: skill.Sub0);
    }

    public void Skill_ThrowStar()
    {
        var skill = Start(_48_THROW_STAR);
        ShootFan(skill, THROW_STAR, WideSpread, distance: skill.Sub0, burstRange: 0);
    }

    public void Skill_DupliStar() => Run(ShootInTurn(_49_DUPLI_STAR, DUPLI_STAR, holdsCaster: false));

    public void Skill_SilverArrow() => Run(ShootInTurn(_53_SILVER_ARROW, SILVER_ARROW, holdsCaster: true));

    /// <summary>The drop points of a falling volley: the places of targets drawn at random.</summary>
    public static Vector2[] GetMeteorPoses(IReadOnlyList<LivingEntity> targets, int targetCount)
    {
        // Loops, here and in the other skills, where a query over points or angles would be: the framework's queries
        // made for them are not among the code compiled ahead, and a skill's first cast compiled them in a frame of
        // play.
        var poses = new Vector2[targets.Count > targetCount ? targets.Count - 1 : targetCount];
        // With 3 targets and a count of 6 there are 6 points; with 10 targets and a count of 4
        // there are 10 - 1 = 9. Each point is an independent draw, so one target can be drawn
        // several times. An empty list leaves nothing to draw from, so callers check for that
        // first.
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Chance.Pick(targets).GetMyPos();
        return poses;
    }

    public MissileObject SpawnProjectile(MissileIndex index, float angle, DamageEntity hit)
    {
        var direction = IAngle.FloatToVector2Direction(angle);
        return Missiles.SpawnMissile(index, hit, StartPoint(direction), direction, angle);
    }

    /// <summary>Fans out 1, 3, 5 or 7 projectiles around an angle; any other count fires nothing.</summary>
    public void SpawnArrow(
        MissileIndex index,
        int arrowCount,
        float standardAngle,
        float angle,
        DamageEntity hit,
        float dist,
        float burstRange
    )
    {
        // An even count has no middle projectile. A negative odd count is refused as well, because
        // its remainder in C# is -1.
        if (arrowCount % 2 != 1 || arrowCount > LargestFan)
            return;
        // Integer division rounds toward zero, so 5 arrows run from step -2 to 2. Around 90
        // degrees with 15 between them they leave at 60, 75, 90, 105 and 120.
        for (var step = -arrowCount / 2; step <= arrowCount / 2; step++)
        {
            var arrow = SpawnProjectile(index, IAngle.Angle(standardAngle + step * angle), hit);
            (arrow.Distance, arrow.BurstRange) = (dist, burstRange);
        }
    }

    /// <summary>
    /// Needs no target: each bolt gets its own random bearing and starts at the point that lies
    /// that way from the caster. The bolts share one record, and Sub0 goes to the missile's timer.
    /// </summary>
    private void ScatterBolts(SkillIndex index, MissileIndex bolt, DamageEntityType kind)
    {
        var skill = Start(index);
        using var hit = Unit.TakeHit(kind, skill.Power, isAttaching: true);
        for (var i = 0; i < skill.Counter; i++)
        {
            var angle = Bearing.RandomAngle();
            Missiles.SpawnMissileTimer(bolt, hit, StartPoint(IAngle.FloatToVector2Direction(angle)), angle, skill.Sub0);
        }
    }

    private void ThrowThorn(SkillIndex index, MissileIndex thorn)
    {
        // Leaves before Start, so without a target the skill neither begins nor takes a record.
        if (!ResetClosest())
            return;
        var skill = Start(index);
        using var hit = Unit.TakeHit(MAGIC_SKILL, skill.Power, isAttaching: true);
        Missiles.SpawnMissile(thorn, hit, GetMyPos(), AimDirection, AimAngle, DistMissileEndType.NONE).Distance =
            skill.Sub0;
    }

    /// <summary>
    /// The result of the search is ignored, so the spike also flies without a target, along
    /// whatever tempDir and AimAngle then hold. The cast drops any fraction of Sub1.
    /// </summary>
    private void SendSpike(SkillIndex index, MissileIndex spike, DamageEntityType kind)
    {
        ResetClosest();
        var skill = Start(index);
        using var hit = Unit.TakeHit(kind, skill.Power, isAttaching: true);
        Missiles.SpawnMissile(spike, hit, StartPoint(tempDir), AimAngle, skill.Sub0, (int)skill.Sub1);
    }

    private void SendOrb(SkillIndex index, MissileIndex orb)
    {
        ResetClosest();
        var skill = Start(index);
        using var hit = Unit.TakeHit(MAGIC_SKILL, skill.Power, isAttaching: true);
        Missiles.SpawnMissile(orb, hit, StartPoint(tempDir), OrbDuration, AimAngle, skill.Counter);
    }

    private void SpreadNova(SkillIndex index, MissileIndex nova)
    {
        var skill = Start(index);
        using var hit = Unit.TakeHit(MAGIC_SKILL, skill.Power, isAttaching: true);
        Missiles.SpawnMissile(nova, hit, GetMyPos(), novaDuration, skill.Sub0);
    }

    private void DropVolley(SkillIndex index, MissileIndex volley, ParticleIndex startParticle)
    {
        var skill = Start(index);
        // The crowd is a lent list, and each way out of this method has to give it back exactly
        // once.
        var crowd = DensestCrowd(VolleySearchRadius);
        if (crowd.Count == 0)
        {
            Hits.GiveBack(crowd);
            return;
        }
        SpawnParticle(startParticle, GetMyPos());
        var drops = GetMeteorPoses(crowd, skill.Counter);
        // Centre and drop points are worked out before the list goes back, because its contents
        // may not be read after that. The span looks straight into the list, so nothing may add or
        // remove enemies while it is in use.
        var centre = GetCenterOfColliders(CollectionsMarshal.AsSpan(crowd));
        Hits.GiveBack(crowd);
        // Happens with a single enemy and a Counter of 0, where the length is 1 - 1 = 0.
        if (drops.Length == 0)
            return;
        using var hit = Unit.TakeHit(MAGIC_SKILL, skill.Power, isAttaching: true);
        Missiles.SpawnMissileMetero(volley, hit, centre, VolleyDuration, skill.Sub0, skill.Counter, drops, skill.Sub1);
    }

    private void ShootFan(SkillValues skill, MissileIndex shot, float spread, float distance, float burstRange)
    {
        // The record is taken without skill.Power, unlike those of the bolts, thorns and orbs.
        using var hit = Unit.TakeHit(NORMAL, isAttaching: true);
        SpawnArrow(shot, skill.Counter, AimAngle, spread, hit, distance, burstRange);
    }

    private IEnumerator<Wait> ShootInTurn(SkillIndex index, MissileIndex shot, bool holdsCaster)
    {
        ResetClosest();
        var skill = Start(index);
        // Fixed once before the loop, so all the shots leave from the same point along the same
        // line even if the caster or the target moves meanwhile.
        var (from, direction, angle) = (StartPoint(tempDir), AimDirection, AimAngle);
        for (var i = 0; i < skill.Counter; i++)
        {
            // The inner block releases the record before the wait, so none is held across frames;
            // each shot takes its own.
            using (var hit = Unit.TakeHit(NORMAL, isAttaching: true))
                Missiles.SpawnMissile(shot, hit, from, direction, angle).Distance = skill.Sub0;
            // Set again with each shot, so a SetInstAnimatingEnd raised by a clip in between lasts
            // only until the next one.
            if (holdsCaster)
                SetInstAnimating(true);
            else
                Sound_Effect(index);
            // The wait also follows the last shot. With a Counter of 3 the shots fall at 0, 0.167
            // and 0.334 seconds, and the caster is let go at about 0.5.
            yield return Wait.Seconds(ShotInterval);
        }
        if (holdsCaster)
            SetInstAnimating(false);
    }
}
