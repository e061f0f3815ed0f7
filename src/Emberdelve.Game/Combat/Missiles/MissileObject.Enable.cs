using Emberdelve.Game.Rules;
using static Emberdelve.Game.World.MissileMoveType;

namespace Emberdelve.Game.World;

// The ways to arm a projectile. Each kind replaces those whose further values it reads; here they only place it.
public abstract partial class MissileObject
{
    public virtual void SetEnable(DamageEntity hit, Vector2 spawnSpace) =>
        DoEnable(TARGET_SPACE, hit, spawnSpace, spawnSpace);

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, Vector2 dir, float angle)
    {
        DoEnable(DIRECTION, hit, spawnPos, dir);
        Heading = angle;
    }

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, Vector2 dir, float angle, Sprite sprite) =>
        SetEnable(hit, spawnPos, dir, angle);

    public virtual void SetEnable(
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle,
        DistMissileEndType endType
    ) => SetEnable(hit, spawnPos, dir, angle);

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, float duration, float sizeRange) =>
        DoEnable(STOP, hit, spawnPos);

    /// <summary>Each kind reads the two numbers in its own way: an angle, a duration or a range.</summary>
    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, float first, float second, int count) =>
        DoEnable(STOP, hit, spawnPos);

    public virtual void SetEnable(
        DamageEntity hit,
        Vector2 spawnPos,
        float duration,
        float angle,
        int count,
        Vector2[] meteorPoses,
        float burstRange
    ) => DoEnable(STOP, hit, spawnPos);

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, LivingEntity targetObject) =>
        DoEnable(TARGETING, hit, spawnPos, targetObject.GetMyPos());

    public virtual void SetEnableTimer(DamageEntity hit, Vector2 spawnPos, float angle, float timer) =>
        DoEnableTimer(hit, spawnPos, timer);

    public virtual void SetEnableChain(DamageEntity hit, Vector2 spawnPos, float timer) =>
        DoEnableTimer(hit, spawnPos, timer);

    public virtual void SetEnableBigArrow(DamageEntity hit, Vector2 spawnPos, float delay) =>
        DoEnable(DIRECTION, hit, spawnPos);

    public virtual void SetEnableMine(DamageEntity hit, Vector2 spawnPos, Vector2 target) =>
        DoEnable(TARGETING, hit, spawnPos, target);

    public virtual void SetEnableBoltDispensor(
        DamageEntity hit,
        Vector2 spawnPos,
        float delay,
        float duration,
        int count
    ) => DoEnable(STOP, hit, spawnPos);

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, int hitCount) => DoEnable(STOP, hit, spawnPos);

    /// <summary>Arms a straight flyer along an angle, since no other direction is given.</summary>
    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, float angle) =>
        SetEnable(hit, spawnPos, IAngle.FloatToVector2Direction(angle), angle);

    /// <inheritdoc cref="SetEnable(DamageEntity, Vector2, float)"/>
    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, float angle, float duration, float hitRange) =>
        SetEnable(hit, spawnPos, angle);

    public virtual void SetEnable(DamageEntity hit, Vector2 spawnPos, Vector2 dir) =>
        DoEnable(DIRECTION, hit, spawnPos, dir);

    /// <summary>The five-value arming, with another face.</summary>
    public virtual void SetEnable(
        DamageEntity hit,
        Vector2 spawnPos,
        Sprite sprite,
        float duration,
        float range,
        int hitCount
    )
    {
        SetEnable(hit, spawnPos, duration, range, hitCount);
        Look.myRenderer.Sprite = sprite;
    }

    /// <summary>Arms it where its owner stands, as the owner's and not the record's.</summary>
    public virtual void SetEnable(DamageEntity hit, LivingEntity parent, UnitSkill targetSkill)
    {
        DoEnable(DIRECTION, hit, parent.GetMyPos(), parent.GetMyPos());
        parentObject = parent;
    }

    /// <summary>Arms it to head for the point that it was last given.</summary>
    public virtual void SetEnableGoal(DamageEntity hit, Vector2 spawnPos) =>
        DoEnable(TARGETING, hit, spawnPos, targetPos);

    public void SetEnableSoulPiece(DamageEntity hit, Vector2 spawnPos, float angle)
    {
        DoEnable(SOUL, hit, spawnPos, spawnPos);
        Heading = angle;
    }
}
