/*
 * Runs each boss skill as a routine that alternates hits, missiles or ground markers with waits.
 * DoSkill needs a closest unit to start, picks the routine through Pattern and hands it to Run.
 * The routines take a hit from the owner for each missile or marker, or one for a whole area blow,
 * and release it once it has been passed on. They finish through FinishIdle, which delays the
 * return to idle, or go idle at once if a target they look for again has gone.
 */
using System.Runtime.InteropServices;
using static Emberdelve.Game.MinionSkillType;
using static Emberdelve.Game.World.DamageEntityType;
using static Emberdelve.Game.World.MissileIndex;

namespace Emberdelve.Game.World;

// The boss skills. Their waits are seconds of engine time, and each ends by sending the owner back to idle.
public sealed partial class MinionEventHandler
{
    private const float defaultSkillTime = 1.5f;
    private const float defaultSkillDamage = 0.5f;
    private const float firstDelay = 1.5f;
    private const float Recovery = 0.5f;
    private const float AimSpread = 15;
    private const int Repeats = 5;

    /// <summary>
    /// Read live from the owner, so routines that must keep a fixed centre copy it into a local
    /// before their first wait.
    /// </summary>
    private Vector2 Origin => minionObject.GetMyPos();
    private static Vector2 HeroPosition => UnitManager.Inst.playerHero.GetMyPos();
    private static MissileManager Missiles => MissileManager.Inst;

    /// <summary>
    /// The target found here is passed to the directional skills only; the others look for a target
    /// again, use the hero's position or need none.
    /// </summary>
    public void DoSkill(MinionSkillType skillType)
    {
        if (minionObject.GetClosestUnit() is { } closestTarget)
            Run(Pattern(skillType, closestTarget));
        else
            DoIdle();
    }

    /// <summary>
    /// Not an iterator itself, so an unlisted skill throws here, before any routine starts. Names
    /// that both imported enums hold, such as FIRE_BOLT, must be written with their enum to be
    /// unambiguous.
    /// </summary>
    private IEnumerator<Wait> Pattern(MinionSkillType skill, LivingEntity target) =>
        skill switch
        {
            MinionSkillType.FIRE_BOLT => SpikeVolley(FLAME_SPIKE),
            ICE_BOLT => SpikeVolley(ICE_SPIKE),
            DARK_BOLT => SpikeVolley(DARK_SPIKE),
            MinionSkillType.POISON_BOLT => SpikeVolley(POISON_SPIKE),
            THUNDER_BOLT => SpikeVolley(SPIKE),

            FIRE_BOLT_DIRECTIONAL => DirectionalBolts(MissileIndex.FIRE_BOLT, target),
            ICE_BOLT_DIRECTIONAL => DirectionalBolts(ICE_VOLT, target),
            DARK_BOLT_DIRECTIONAL => DirectionalBolts(VOID_MISSILE, target),
            POISON_BOLT_DIRECTIONAL => DirectionalBolts(BOOMERANG_BOLT, target),
            THUNDER_BOLT_DIRECTIONAL => DirectionalBolts(BONE_MISSILE, target),

            MinionSkillType.FIRE_BOLT_SPAWNER => BoltDispensers(MissileIndex.FIRE_BOLT_SPAWNER),
            MinionSkillType.ICE_BOLT_SPAWNER => BoltDispensers(MissileIndex.ICE_BOLT_SPAWNER),
            MinionSkillType.DARK_BOLT_SPAWNER => BoltDispensers(MissileIndex.DARK_BOLT_SPAWNER),
            MinionSkillType.POISON_BOLT_SPAWNER => BoltDispensers(MissileIndex.POISON_BOLT_SPAWNER),
            MinionSkillType.THUNDER_BOLT_SPAWNER => BoltDispensers(MissileIndex.THUNDER_BOLT_SPAWNER),

            FIRE_BIGARROW => BigArrows(FIRE_BIG_ARROW),
            ICE_BIGARROW => BigArrows(ICE_BIG_ARROW),
            DARK_BIGARROW => BigArrows(DARK_BIG_ARROW),
            POISON_BIGARROW => BigArrows(POISON_BIG_ARROW),
            THUNDER_BIGARROW => BigArrows(THUNDER_BIG_ARROW),

            FIRE_BURST_GROUND or ICE_BURST_GROUND or DARK_BURST_GROUND or POISON_BURST_GROUND or THUNDER_BURST_GROUND =>
                GroundBurst(skill),
            FIRE_BURST_GROUND_DIRECTIONAL
            or ICE_BURST_GROUND_DIRECTIONAL
            or DARK_BURST_GROUND_DIRECTIONAL
            or POISON_BURST_GROUND_DIRECTIONAL
            or THUNDER_BURST_GROUND_DIRECTIONAL => BurstLine(skill, target),
            FIRE_BURST_GROUND_DIRECTIONAL_EIGHT
            or ICE_BURST_GROUND_DIRECTIONAL_EIGHT
            or DARK_BURST_GROUND_DIRECTIONAL_EIGHT
            or POISON_BURST_GROUND_DIRECTIONAL_EIGHT
            or THUNDER_BURST_GROUND_DIRECTIONAL_EIGHT => BurstRings(skill),

            FIRE_BURNING_GROUND => BurningGround(),
            RANDOM_BURST => RandomBursts(),
            BURST_ROUND => RoundBurst(),
            CHARGE_ATTACK => Charge(),
            _ => throw new ArgumentOutOfRangeException(nameof(skill)),
        };

    /// <summary>
    /// Five spikes leave at about 1.5, 2.25, 3, 3.75 and 4.5 seconds, and the owner goes idle at
    /// about 5.75.
    /// </summary>
    private IEnumerator<Wait> SpikeVolley(MissileIndex spike)
    {
        const float Height = 3,
            Interval = 0.75f,
            Power = 0.5f,
            Duration = 6;
        const int HitCount = 10;
        yield return WindUp(firstDelay);
        for (var shot = 0; shot < Repeats; shot++)
        {
            // Looked for before each shot, since the target may have died or changed during the
            // wait.
            if (minionObject.GetClosestUnit() is not { } target)
            {
                DoIdle();
                yield break;
            }
            // The spike starts 3 above the owner, so the angle is measured from there and not from
            // the owner's feet.
            var from = Origin + new Vector2(0, Height);
            using (var hit = minionObject.TakeHit(MAGIC_SKILL, Power, isAttaching: true))
                Missiles.SpawnMissile(
                    spike,
                    hit,
                    from,
                    Scatter(IAngle.Angle360(from, target.GetMyPos())),
                    Duration,
                    HitCount
                );
            // The wait after the first shot runs no cast bar; the later ones do.
            yield return shot == 0 ? Wait.Seconds(Interval) : WindUp(Interval);
        }
        FinishIdle(Recovery);
    }

    private IEnumerator<Wait> DirectionalBolts(MissileIndex bolt, LivingEntity target)
    {
        const float Muzzle = 0.1f,
            Interval = 0.125f,
            Power = 0.2f,
            Duration = 7;
        // Aim and muzzle are fixed once, so a target that moves aside is not followed. Each of the
        // five bolts still gets its own scatter around this line.
        var direction = Origin.DirectionTo(target.GetMyPos());
        var from = Origin + direction * Muzzle;
        for (var shot = 0; shot < Repeats; shot++)
        {
            using (var hit = minionObject.TakeHit(MAGIC_SKILL, Power))
                Missiles.SpawnMissileTimer(bolt, hit, from, Scatter(direction.ToAngle()), Duration);
            yield return Wait.Seconds(Interval);
        }
        // The last bolt has already been followed by its interval, so no further recovery is
        // added.
        FinishIdle(0);
    }

    private IEnumerator<Wait> BoltDispensers(MissileIndex dispenser)
    {
        const float Interval = 0.2f,
            Power = 0.35f;
        // Kept for the whole skill, so the five dispensers surround one spot, 1 to 3 units away
        // from it.
        var centre = Origin;
        for (var i = 0; i < Repeats; i++)
        {
            var place = centre + Chance.Direction() * Chance.Range(1f, 3f);
            // The hit lives only for this spawn and is released before the wait. The random delay
            // keeps dispensers placed at even intervals from starting in step.
            using (var hit = minionObject.TakeHit(MAGIC_SKILL, Power))
                Missiles.SpawnBoltDisapensor(
                    dispenser,
                    hit,
                    place,
                    delay: Chance.Range(0.5f, 1.25f),
                    duration: 2,
                    count: 5
                );
            yield return Wait.Seconds(Interval);
        }
        FinishIdle(Recovery);
    }

    /// <summary>
    /// Places all eight arrows in one step, 4 units out, and does not wait for their delay of 2
    /// before it recovers.
    /// </summary>
    private IEnumerator<Wait> BigArrows(MissileIndex arrow)
    {
        const float Radius = 4;
        foreach (var direction in Enums.eightDirections)
        {
            using var hit = minionObject.TakeHit(MAGIC_SKILL, power: 1);
            Missiles.SpawnMissileBigArrow(arrow, hit, Origin + direction * Radius, delay: 2);
        }
        FinishIdle(Recovery);
        // Makes the method an iterator although it never waits; without a yield it would not
        // compile.
        yield break;
    }

    private IEnumerator<Wait> GroundBurst(MinionSkillType skill)
    {
        // Aims at where the hero stands now, not at the closest unit, and does not follow the hero
        // afterwards. The owner recovers after 0.5 seconds without waiting for the marker's
        // wind-up.
        Mark(skill, HeroPosition, MAGIC_SKILL, power: 1, radius: 2, defaultSkillTime);
        FinishIdle(Recovery);
        yield break;
    }

    private IEnumerator<Wait> BurstLine(MinionSkillType skill, LivingEntity target)
    {
        const float Spacing = 1.5f,
            Interval = 0.125f;
        const int Markers = 11;
        // Start and direction are taken once, so the line stays straight while the owner or target
        // moves.
        var (from, direction) = (Origin, Origin.DirectionTo(target.GetMyPos()));
        for (var i = 0; i < Markers; i++)
        {
            // The first marker lies on the owner and the last 15 units away (10 steps of 1.5),
            // placed about 1.25 seconds after the first.
            Mark(skill, from + direction * Spacing * i, MAGIC_SKILL, defaultSkillDamage, radius: 1.25f, windUp: 1.25f);
            yield return Wait.Seconds(Interval);
        }
        FinishIdle(Recovery);
    }

    private IEnumerator<Wait> BurstRings(MinionSkillType skill)
    {
        const float Spacing = 2,
            Interval = 0.2f;
        yield return WindUp(firstDelay / 2);
        var centre = Origin;
        // Rings are 2 units apart and come every 0.2 seconds, so the fifth lies 8 units from the
        // centre.
        for (var ring = 0; ring < Repeats; ring++)
        {
            foreach (var direction in Enums.eightDirections)
                Mark(
                    skill,
                    centre + direction * Spacing * ring,
                    NORMAL_SKILL,
                    defaultSkillDamage,
                    radius: 1,
                    defaultSkillTime
                );
            yield return Wait.Seconds(Interval);
        }
        FinishIdle(Recovery);
    }

    private IEnumerator<Wait> BurningGround()
    {
        const float Interval = 0.75f;
        for (var i = 0; i < Repeats; i++)
        {
            // Reads the hero's position again for each of the five markers, so they trail a moving
            // hero.
            Mark(FIRE_BURNING_GROUND, HeroPosition, MAGIC_SKILL, defaultSkillDamage, radius: 2, windUp: 1.25f);
            yield return Wait.Seconds(Interval);
        }
        FinishIdle(Recovery);
    }

    private IEnumerator<Wait> RandomBursts()
    {
        const int Markers = 6;
        for (var i = 0; i < Markers; i++)
        {
            // Six places are drawn in one step, each 1 to 5 units from the owner in a random
            // direction.
            var place = Origin + Chance.Direction() * Chance.Range(1f, 5f);
            Mark(RANDOM_BURST, place, NORMAL_SKILL, defaultSkillDamage, radius: 2.5f, windUp: 2.5f);
        }
        FinishIdle(Recovery);
        yield break;
    }

    private IEnumerator<Wait> RoundBurst()
    {
        const float Radius = 5,
            BombRadius = 3,
            LongRecovery = 0.6f;
        yield return WindUp(firstDelay);
        // The bombs are only for show: they stand 3 units out, while the blow below reaches 5
        // units round the owner.
        foreach (var direction in Enums.eightDirections)
            ParticleManager.Inst.SpawnParticle(ParticleIndex.BOSS_BOMB, Origin + direction * BombRadius);
        using var hit = minionObject.TakeHit(NORMAL_SKILL, defaultSkillDamage);
        var hits = FightManager.Inst.Hits;
        var struck = hits.Around(Origin, Radius, attackLayer);
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // until this call returns.
        IAttackHelper.DoDamageProgress(CollectionsMarshal.AsSpan(struck), hit, minionObject.teamType);
        // Given back only after the damage is dealt; the list must not be used past this point.
        hits.GiveBack(struck);
        FinishIdle(LongRecovery);
    }

    private IEnumerator<Wait> Charge()
    {
        const float Width = 1,
            Length = 10,
            TrailTime = 0.15f,
            SlideTime = 0.5f;
        yield return WindUp(firstDelay);
        // Sought after the wind-up, so the charge goes towards where the target is by then, or is
        // dropped if there is none.
        if (minionObject.GetClosestUnit() is not { } target)
        {
            DoIdle();
            yield break;
        }
        SoundManager.Inst.DoSkillStart(SkillIndex._2_VISION_SLASH);
        var direction = Origin.DirectionTo(target.GetMyPos());
        var swept = IAttackHelper.BoxCastAll(Origin - direction * Length / 2, direction, Width, Length, attackLayer);
        using var hit = minionObject.TakeHit(NORMAL_SKILL, power: 1);
        // Damage is dealt at once, before the owner moves; the slide that follows is only
        // movement.
        IAttackHelper.DoDamageProgress(swept, hit, minionObject.teamType);

        var end = IAttackHelper.GetTeleportPos(Origin, direction, Length);
        // Must come before the move, because Origin is read live and marks the trail's start.
        ParticleManager.Inst.SpawnDistanceParticle(ParticleIndex.ASSASINATION, Origin, end, TrailTime);
        minionObject.SetRot(direction);
        minionObject.DoTweenMove(end, SlideTime);
        // Recovery equals the slide time of 0.5 seconds, so idle comes about as the slide ends.
        FinishIdle(Recovery);
    }

    /// <summary>Runs the cast bar, and waits as long.</summary>
    private Wait WindUp(float seconds)
    {
        minionObject.DoSkillGage(seconds);
        return Wait.Seconds(seconds);
    }

    private void Mark(
        MinionSkillType skill,
        Vector2 place,
        DamageEntityType kind,
        float power,
        float radius,
        float windUp
    )
    {
        // Each marker gets its own hit, released when this method returns, so it has to be passed
        // on before then.
        using var hit = minionObject.TakeHit(kind, power);
        Missiles.SpawnMinionSkillSpawner(skill, hit, place, radius, windUp);
    }

    /// <summary>
    /// An aim of 90 becomes a random value from 75 to 105 before IAngle.Angle takes it.
    /// </summary>
    private static float Scatter(float angle) => IAngle.Angle(angle + Chance.Range(-AimSpread, AimSpread));
}
