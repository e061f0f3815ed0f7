/*
 * Owns one pool for each projectile template and one for the ground markers, and hands out
 * projectiles already armed. OnAttach builds the pools, which all else here relies on; the spawn
 * methods then go through Spawn, which takes an instance and runs the enable operation that fits
 * the arguments. The kind behind the index decides which of those values it reads. Projectiles go
 * back through their own SetDisable, which ClearAllMissiles forces on those still out.
 * MakeFacesReady and MakeMissilesAhead do costly work early, behind the loading cover.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The pools of projectiles and of the bosses' ground markers.</summary>
public sealed class MissileManager : Component
{
    /// <summary>
    /// Filled in OnAttach from the templates; looking up an index that has no template throws.
    /// </summary>
    private readonly Dictionary<MissileIndex, Pool<MissileObject>> poolingMissiles = [];
    private Pool<MinionSkillSpawner> poolingSkillSpawner = null!;

    public static MissileManager Inst { get; private set; } = null!;

    /// <summary>The projectiles that are in flight or fading.</summary>
    public IEnumerable<MissileObject> enableMissiles =>
        poolingMissiles.Values.SelectMany(pool => pool.All).Where(missile => missile.isEnable);

    /// <summary>
    /// Filtered afresh on each walk, so it reflects the markers' state at that moment.
    /// </summary>
    public IEnumerable<MinionSkillSpawner> EnabledSpawners =>
        poolingSkillSpawner.All.Where(spawner => spawner.GetEnable());

    /// <summary>
    /// The one point given is both where the node stands and its target.
    /// </summary>
    public MissileObject SpawnMissile(MissileIndex index, DamageEntity hit, Vector2 targetSpace) =>
        Spawn(index, missile => missile.SetEnable(hit, targetSpace));

    /// <summary>
    /// The base operation stores dir as targetPos and uses angle only to turn the look, so the
    /// caller must pass two values that agree.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, dir, angle));

    /// <summary>
    /// The base operation drops the sprite; Missile_Star is a kind that applies it. The face lasts
    /// for one flight, as Begin restores the template's own.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle,
        Sprite sprite
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, dir, angle, sprite));

    /// <summary>
    /// The base operation ignores endType, so it matters only to a kind that overrides this form.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle,
        DistMissileEndType endType
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, dir, angle, endType));

    /// <summary>
    /// The base operation only places the projectile. Missile_Nova reads the last value as the
    /// scale to grow to, over the duration. An int as last argument picks the projectileCount form
    /// instead, which casts it and comes back here.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float duration,
        float hitRange
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, duration, hitRange));

    /// <inheritdoc cref="MissileObject.SetEnable(DamageEntity, Vector2, float, float, int)"/>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float first,
        float second,
        int count
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, first, second, count));

    /// <summary>A straight flyer whose distance its kind decides.</summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle,
        float distance
    ) => SpawnMissile(index, hit, spawnPos, dir, angle);

    /// <summary>
    /// With no angle given, the base operation leaves the look at the zero rotation that Begin
    /// sets.
    /// </summary>
    public MissileObject SpawnMissile(MissileIndex index, DamageEntity hit, Vector2 spawnPos, Vector2 dir) =>
        Spawn(index, missile => missile.SetEnable(hit, spawnPos, dir));

    public MissileObject SpawnMissile(MissileIndex index, DamageEntity hit, Vector2 spawnPos, float angle) =>
        Spawn(index, missile => missile.SetEnable(hit, spawnPos, angle));

    /// <summary>
    /// The argument's type alone separates this from the angle form: a whole number such as 90
    /// binds here and is taken as a hit count, while 90f is an angle.
    /// </summary>
    public MissileObject SpawnMissile(MissileIndex index, DamageEntity hit, Vector2 spawnPos, int hitCount) =>
        Spawn(index, missile => missile.SetEnable(hit, spawnPos, hitCount));

    /// <summary>
    /// The base operation passes on the angle alone, so duration and hitRange count only for kinds
    /// that override it.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float angle,
        float duration,
        float hitRange
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, angle, duration, hitRange));

    /// <summary>An area of so many projectiles, for the kinds that read a size as a count.</summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float duration,
        int projectileCount
    ) => SpawnMissile(index, hit, spawnPos, duration, (float)projectileCount);

    /// <summary>
    /// The base operation sets the sprite after arming, because Begin would otherwise put the
    /// template's face back.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        Sprite sprite,
        float duration,
        float range,
        int hitCount
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, sprite, duration, range, hitCount));

    /// <summary>
    /// The base operation reads the target's position once, at arming. Missile_Targeting also keeps
    /// the unit itself, to hit it wherever it has gone.
    /// </summary>
    public MissileObject SpawnMissile(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        LivingEntity targetObject
    ) => Spawn(index, missile => missile.SetEnable(hit, spawnPos, targetObject));

    /// <summary>
    /// Values are matched by place, not name: range lands in the parameter that SetEnable calls
    /// angle.
    /// </summary>
    public MissileObject SpawnMissileMetero(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float duration,
        float range,
        int meteorCount,
        Vector2[] meteorPoses,
        float burstRange
    ) =>
        Spawn(
            index,
            missile => missile.SetEnable(hit, spawnPos, duration, range, meteorCount, meteorPoses, burstRange)
        );

    /// <summary>
    /// In the base operation only the duration counts: OnUpdate runs it down and then starts the
    /// despawn.
    /// </summary>
    public MissileObject SpawnMissileTimer(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float angle,
        float duration
    ) => Spawn(index, missile => missile.SetEnableTimer(hit, spawnPos, angle, duration));

    public MissileObject SpawnMissileChain(MissileIndex index, DamageEntity hit, Vector2 spawnPos, float duration) =>
        Spawn(index, missile => missile.SetEnableChain(hit, spawnPos, duration));

    public MissileObject SpawnMissileBigArrow(MissileIndex index, DamageEntity hit, Vector2 spawnPos, float delay) =>
        Spawn(index, missile => missile.SetEnableBigArrow(hit, spawnPos, delay));

    public MissileObject SpawnBoltDisapensor(
        MissileIndex index,
        DamageEntity hit,
        Vector2 spawnPos,
        float delay,
        float duration,
        int count
    ) => Spawn(index, missile => missile.SetEnableBoltDispensor(hit, spawnPos, delay, duration, count));

    /// <summary>
    /// Missile_Mine reaches targetSpace in a fixed time, so a farther throw flies faster.
    /// </summary>
    public MissileObject SpawnMine(MissileIndex index, DamageEntity hit, Vector2 spawnPos, Vector2 targetSpace) =>
        Spawn(index, missile => missile.SetEnableMine(hit, spawnPos, targetSpace));

    /// <summary>
    /// SetEnableSoulPiece is not virtual, so it arms any kind alike, with spawnPos as the target
    /// too.
    /// </summary>
    public MissileObject SpawnSoulPiece(MissileIndex index, DamageEntity hit, Vector2 spawnPos, float angle) =>
        Spawn(index, missile => missile.SetEnableSoulPiece(hit, spawnPos, angle));

    /// <summary>
    /// Takes no damage record, since the soul makes one from its owner and skill. The index must
    /// belong to a Missile_Soul, or the cast throws.
    /// </summary>
    public MissileObject SpawnSoulMissile(MissileIndex index, LivingEntity parent, UnitSkill targetSkill) =>
        Spawn(index, soul => ((Missile_Soul)soul).SetEnableSoul(parent, targetSkill));

    public MissileObject SpawnGuardMissile(LivingEntity parent, UnitSkill targetSkill) =>
        Spawn(MissileIndex.GUARD, guard => ((Missile_Guard)guard).SetEnableGuard(parent, targetSkill));

    /// <summary>
    /// localPos is relative to the guard. The piece carries the guard's own record and hangs under
    /// its node until SetDisable brings it back to this one.
    /// </summary>
    public Missile_GuardPiece SpawnGuardPiece(MissileIndex index, Missile_Guard parent, Vector2 localPos) =>
        (Missile_GuardPiece)Spawn(index, piece => ((Missile_GuardPiece)piece).SetEnable(parent, localPos));

    public void SpawnMinionSkillSpawner(
        MinionSkillType skillType,
        DamageEntity hit,
        Vector2 targetPos,
        float range,
        float skillTime
    ) => poolingSkillSpawner.Take().SetEnable(skillType, hit, targetPos, range, skillTime);

    /// <summary>Clears the field at a change of fight. Guards and souls stay: they belong to the party's skills.</summary>
    public void ClearAllMissiles()
    {
        // Fading projectiles are cleared too, since isEnable stays true until SetDisable. When a
        // kill leads here in the middle of a hit, DoDamage still holds its record.
        foreach (var missile in enableMissiles.Where(missile => missile is not (StandingMissile or Missile_GuardPiece)))
            missile.SetDisable();
        DisableAllSpawners();
    }

    /// <summary>Has the guards and souls take up their owners' new stats.</summary>
    public void UpgradeCallback()
    {
        // No filter is needed: the base callback does nothing, and StandingMissile overrides it to
        // take a fresh record.
        foreach (var missile in enableMissiles)
            missile.UpgradeCallback();
    }

    /// <summary>
    /// Makes every projectile's picture ready behind a loading cover: at both details, since a projectile may be drawn
    /// from a speck to larger than its own size as it flies and bursts, and a fight may show any of them.
    /// </summary>
    public void MakeFacesReady()
    {
        // Built on the first call and kept. Templates of size 0 are left out because MissileLook
        // loads no picture for them.
        faces ??=
        [
            .. MissileTemplate
                .ReadAll()
                .Values.Where(template => template.Size > 0)
                .Select(template => Art.Get($"missiles/{template.Index}")),
            .. FlyingShot.Faces,
        ];
        foreach (var face in faces)
            face.MakeReady(0, float.PositiveInfinity);
    }

    /// <summary>
    /// The most of each projectile that the heaviest fight had in flight at once: the party's skills and shots, and
    /// the crowd's bolts and throws. Its bosses' ground markers, <see cref="SpawnersInHeaviestFight"/>.
    /// </summary>
    private static readonly Dictionary<MissileIndex, int> InFlightInHeaviestFight = new()
    {
        [MissileIndex.EXPLOSION_SHOT] = 7,
        [MissileIndex.MULTIPLE_SHOT] = 7,
        [MissileIndex.ARROW_RAIN_PIECE] = 6,
        [MissileIndex.SHOOTING_STAR_PIECE] = 6,
        [MissileIndex.SILVER_ARROW] = 6,
        [MissileIndex.MINION_DARK_BOLT_SMALL] = 4,
        [MissileIndex.MINION_LIGHTNING_BOLT_SMALL] = 4,
        [MissileIndex.ARROW] = 3,
        [MissileIndex.FROZEN_ORB_PIECE] = 3,
        [MissileIndex.MINION_FIRE_BOLT_SMALL] = 3,
        [MissileIndex.MINION_ICE_BOLT_SMALL] = 3,
        [MissileIndex.QUAKE_SLASH] = 3,
        [MissileIndex.FIRE_BOLT] = 2,
        [MissileIndex.METEOR_PIECE] = 2,
        [MissileIndex.MINION_THROW_SPEAR] = 2,
        [MissileIndex.ARROW_RAIN] = 1,
        [MissileIndex.FROZEN_ORB] = 1,
        [MissileIndex.METEOR] = 1,
        [MissileIndex.MINION_THROW_WOOD] = 1,
        [MissileIndex.SHOOTING_STAR] = 1,
    };

    private const int SpawnersInHeaviestFight = 10;

    /// <summary>
    /// Makes the projectiles and ground markers that a fight of this many units may have at once, behind the loading
    /// cover, in proportion to the heaviest fight's. Those it does not use go between fights.
    /// </summary>
    public void MakeMissilesAhead(int units)
    {
        // Each index in the table needs a template, or this lookup throws. Kinds that are not in
        // the table are not made ahead.
        foreach (var (index, atOnce) in InFlightInHeaviestFight)
            poolingMissiles[index].MakeAhead(ParticleManager.InProportion(atOnce, units), inPlaceOfMadeAtNeed: true);
        poolingSkillSpawner.MakeAhead(
            ParticleManager.InProportion(SpawnersInHeaviestFight, units),
            inPlaceOfMadeAtNeed: true
        );
    }

    protected override void OnAttach()
    {
        // The pool gets Create as its factory, so the template decides which class is built.
        foreach (var (index, template) in MissileTemplate.ReadAll())
            poolingMissiles[index] = new(Node, template.Create);
        poolingSkillSpawner = new(Node, () => new MinionSkillSpawner());
    }

    private Sprite[]? faces;

    protected override void OnWake() => Inst = this;

    private void DisableAllSpawners()
    {
        foreach (var spawner in EnabledSpawners)
            spawner.SetDisable();
    }

    /// <summary>
    /// The common path of the spawn methods. The projectile comes back armed, so a caller that
    /// wants another BurstRange or Distance sets it on the result: DoEnable resets both to the
    /// template's values.
    /// </summary>
    private MissileObject Spawn(MissileIndex index, Action<MissileObject> enable)
    {
        var missile = poolingMissiles[index].Take();
        // Must arm the projectile: the pool's InUse reads isEnable, which only DoEnable turns on,
        // so an unarmed one would still count as free.
        enable(missile);
        return missile;
    }
}
