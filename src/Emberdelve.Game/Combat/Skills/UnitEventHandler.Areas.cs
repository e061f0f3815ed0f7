/*
 * Carries out a unit's area strikes, heals and self-buffs, with each Skill_ method playing a skill
 * or one stage of it. Area strikes mostly go through Blast, which borrows a list of enemies,
 * strikes them and hands the list on; the caller finishes with it, often moving the survivors with
 * Pull, before giving it back to Hits. Strikes on single enemies go through NearestEnemies and
 * StrikeOne. Smite and Claw run as routines that spread their strikes over time.
 */
using System.Runtime.InteropServices;
using static Emberdelve.Game.ParticleIndex;
using static Emberdelve.Game.SkillIndex;
using static Emberdelve.Game.World.DamageEntityType;

namespace Emberdelve.Game.World;

// Skills that strike an area around the caster, and those that heal or strengthen.
public sealed partial class UnitEventHandler
{
    /// <summary>
    /// Serves as the reach of NearestEnemies, of the pillars and of the crowd search before a leap,
    /// and as the distance at which the landing shove reaches its full length, so a change here
    /// alters all of them.
    /// </summary>
    private const float NearbyRadius = 5;
    private const float ShockPullTime = 0.1f;
    private const float ShoveTime = 0.3f;
    private const float LeapDistance = 2.5f;
    private const float LeapTime = 0.415f;
    private const float CrackShare = 0.6f;
    private const float SmiteSearchRadius = 10;
    private const float SmiteInterval = 0.1f;
    private const float ClawInterval = 0.12f;
    private const float SelfBuffTime = 10;

    /// <summary>
    /// The caller drives the stages: tick 0 winds up, tick 1 strikes, and other values do nothing.
    /// </summary>
    public void Skill_FastCutting(int tick)
    {
        var skill = Values(_9_FAST_CUTTING);
        if (tick == 0)
        {
            WindUp(skill, FAST_CUTTING_START);
        }
        else if (tick == 1)
        {
            Sound_Effect(skill.Index);
            Hits.GiveBack(Blast(skill, NORMAL_SKILL, GetMyPos(), FAST_CUTTING_END));
        }
    }

    public void Skill_DivineShock()
    {
        var centre = GetMyPos();
        var hits = Blast(Start(_15_DIVINE_SHOCK), NORMAL_SKILL, centre, DIVINE_SHOCK_BOOM);
        Pull(hits, centre, ShockPullTime, _ => 1);
        Hits.GiveBack(hits);
    }

    public void Skill_MassAttack()
    {
        // When ResetClosest answers false the direction is cleared, so the blast falls on the
        // caster's own position and not along an old direction.
        if (!ResetClosest())
            tempDir = Vector2.Zero;
        var skill = Start(_21_MASS_ATTACK);
        var centre = GetMyPos() + tempDir;
        var hits = Blast(skill, NORMAL_SKILL, centre, MASS_ATTACK);
        // Keeps a radius of 0 out of the division. With a radius of 4, an enemy 2 away is drawn in
        // by 0.5 and one at the edge by 1.
        if (skill.Sub0 > 0)
            Pull(hits, centre, ShoveTime, distance => Math.Min(distance / skill.Sub0, 1));
        Hits.GiveBack(hits);
    }

    /// <summary>Switches the caster's collider off; the clip switches it on again.</summary>
    public void Skill_HolyBurst()
    {
        if (!ResetClosest())
            tempDir = Vector2.Zero;
        Unit.SetColliderEnables(false);
        var crowd = DensestCrowd(Values(_41_HOLY_BURST).Sub0);
        // An empty crowd has no centre to aim at, so nothing is shown or struck, but the lent list
        // still goes back.
        if (crowd.Count > 0)
        {
            SpawnParticle(HOLY_BURST, GetCenterOfColliders(CollectionsMarshal.AsSpan(crowd)));
            Strike(Start(_41_HOLY_BURST), NORMAL_SKILL, CollectionsMarshal.AsSpan(crowd));
        }
        Hits.GiveBack(crowd);
    }

    /// <summary>Index 0 leaps toward the densest crowd; any other lands.</summary>
    public void Skill_Power_Bomb(int index)
    {
        // The collider goes off for the leap, and the landing call turns it back on.
        Unit.SetColliderEnables(index != 0);
        var from = GetMyPos();
        if (index == 0)
        {
            Sound_Start(_18_POWER_BOMB);
            Unit.DoTweenMove(AimLeap(from), LeapTime);
            SpawnParticle(POWER_BOMB_START, from);
            return;
        }

        var skill = Values(_18_POWER_BOMB);
        Sound_Effect(skill.Index);
        Particles.SpawnRangeParticle(GROUND_CRACK, from, CrackShare * skill.Sub0);
        var hits = Blast(skill, NORMAL_SKILL, from, POWER_BOMB_END);
        // Negative, so it pushes: an enemy 2.5 from the landing is shoved 0.5 away, and one at 5
        // or more is shoved 1.
        Pull(hits, from, ShoveTime, distance => -Math.Min(distance / NearbyRadius, 1));
        Hits.GiveBack(hits);
    }

    public void Skill_FlamePillar() => RaisePillars(_27_FLAME_PILLAR, FLAME_PILLAR_BOMB);

    public void Skill_DarkPillar() => RaisePillars(_44_DARK_PILLAR, DARK_PILLAR_BOMB);

    public void Skill_NatureSmite() => Run(Smite(Values(_30_NATURE_SMITE)));

    public void Skill_DarkClaw()
    {
        var skill = Values(_42_DARK_CLAW);
        WindUp(skill, DARK_CLAW_START);
        Run(Claw(skill));
    }

    public void Skill_HealCounter()
    {
        var skill = Start(_33_HEAL_COUNTING);
        var party = GetTeamUnits();
        party.Shuffle();
        // The living are picked before the count is applied, so a fallen member takes up no place.
        // A counter of 0 heals all the living, since they cannot outnumber party.Count.
        Heal(skill, party.Where(member => member.isAlive).Take(skill.Counter > 0 ? skill.Counter : party.Count));
    }

    public void Skill_PartyHealing()
    {
        var skill = Start(_37_PARTY_HEALING);
        SpawnParticle(HEALING, GetDrawnPos());
        foreach (var enemy in NearestEnemies(skill))
            StrikeOne(skill, enemy, HEALING_HIT);
        Heal(skill, GetTeamUnits().Where(member => member.isAlive));
    }

    public void Skill_Cleanse()
    {
        var skill = Values(_38_CLEANSE);
        WindUp(skill, CLEANSE);
        foreach (var enemy in NearestEnemies(skill))
            StrikeOne(skill, enemy, CLEANSE_HIT);
    }

    public void Skill_ForceField() => BuffSelf(BuffType.RAGE, START_FORCE_FIELD);

    public void Skill_Fury() => BuffSelf(BuffType.SWIFT, START_FURY);

    public void Skill_SharpEyes() => BuffSelf(BuffType.FOCUS, START_SHARPEYES);

    public void Skill_GapAttack() => SpawnParticle(START_GAPATTACK, GetEffectPoint());

    /// <summary>
    /// Strikes every enemy within the skill's radius of a point, and answers them in a lent list, which the caller
    /// gives back to <see cref="Hits"/>.
    /// </summary>
    private List<LivingEntity> Blast(SkillValues skill, DamageEntityType kind, Vector2 centre, ParticleIndex particle)
    {
        var hits = LendEnemiesAround(centre, skill.Sub0);
        SpawnParticle(particle, centre);
        Strike(skill, kind, CollectionsMarshal.AsSpan(hits));
        return hits;
    }

    /// <summary>Draws the survivors toward a point, by a length that depends on their distance; a negative one pushes.</summary>
    private static void Pull(List<LivingEntity> units, Vector2 centre, float duration, Func<float, float> length)
    {
        foreach (var unit in units)
        {
            if (!unit.isAlive)
                continue;
            var from = unit.GetMyPos();
            var shift = from.DirectionTo(centre) * length(Vector2.Distance(from, centre));
            // Splitting the shift turns a negative length into a positive one the other way: -0.5
            // becomes 0.5 away from the centre.
            unit.DoTweenMove(IAttackHelper.GetTeleportPos(from, shift.Normalized(), shift.Length()), duration);
        }
    }

    private Vector2 AimLeap(Vector2 from)
    {
        var crowd = DensestCrowd(NearbyRadius);
        // With nobody near, the leap ends where it began and the old facing is kept.
        if (crowd.Count == 0)
        {
            Hits.GiveBack(crowd);
            return from;
        }
        tempDir = from.DirectionTo(GetCenterOfColliders(CollectionsMarshal.AsSpan(crowd)));
        Hits.GiveBack(crowd);
        SetRot(tempDir);
        return IAttackHelper.GetTeleportPos(from, tempDir, LeapDistance);
    }

    private void RaisePillars(SkillIndex index, ParticleIndex particle)
    {
        var skill = Start(index);
        // Each ray ends in a blast of its own, so an enemy within reach of several is struck by
        // each.
        foreach (var angle in Enums.SixAngles)
        {
            var direction = IAngle.FloatToVector2Direction(angle);
            var end = IAttackHelper.RayEnd(GetMyPos(), direction, NearbyRadius, attackLayer);
            Hits.GiveBack(Blast(skill, MAGIC_SKILL, end, particle));
        }
    }

    private IEnumerator<Wait> Smite(SkillValues skill)
    {
        // Places are taken once, so later strikes land where enemies stood at the start, even if
        // those have moved or died since. The same place may be picked again.
        var places = IAttackHelper.OverlapEnemyPositions(GetMyPos(), SmiteSearchRadius, attackLayer);
        for (var strike = 0; strike < skill.Counter && places.Length > 0; strike++)
        {
            // Waits only between strikes: a counter of 3 strikes at about 0, 0.1 and 0.2 seconds.
            if (strike > 0)
                yield return Wait.Seconds(SmiteInterval);
            Hits.GiveBack(Blast(skill, MAGIC_SKILL, Chance.Pick(places), NATURE_SMITE));
            Sound_Start(skill.Index);
        }

        // A long smite outlasts its clip, and must not cut short whatever the caster has gone on to.
        if (GetHeroBody().IsCasting(skill.Index))
            Unit.DoAnimation(UnitAniType.IDLE);
    }

    private IEnumerator<Wait> Claw(SkillValues skill)
    {
        // A dead enemy still uses up one of the counted places, as the check for life comes after
        // the count: with a counter of 2, three are considered, and one death among them leaves
        // two strikes.
        foreach (var enemy in NearestEnemies(skill))
        {
            StrikeOne(skill, enemy, DARK_CLAW_HIT);
            yield return Wait.Seconds(ClawInterval);
        }
    }

    /// <summary>One more of the nearest enemies than the skill counts. One that dies before its turn is passed over.</summary>
    private IEnumerable<LivingEntity> NearestEnemies(SkillValues skill) =>
        IAttackHelper
            .ToLivingEntity(IAttackHelper.OverlapEnemies(GetMyPos(), GetMyPos(), NearbyRadius, attackLayer, true))
            .Take(skill.Counter + 1)
            .Where(enemy => enemy.isAlive);

    private void StrikeOne(SkillValues skill, LivingEntity enemy, ParticleIndex particle)
    {
        SpawnParticle(particle, enemy.GetDrawnPos());
        Strike(skill, MAGIC_SKILL, [enemy]);
    }

    private void Heal(SkillValues skill, IEnumerable<LivingEntity> members)
    {
        foreach (var member in members)
        {
            TakeHeal(member, GetHealEntity(skill.Card));
            SpawnParticle(HEALING_HIT, member.GetDrawnPos());
        }
    }

    private void BuffSelf(BuffType buff, ParticleIndex particle)
    {
        // The buff's level and time are fixed, so the skill card's own level does not enter here.
        TakeBuff(Unit, GetBuffEntity(buff, level: 0, SelfBuffTime));
        SpawnParticle(particle, GetEffectPoint());
    }
}
