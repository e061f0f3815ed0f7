namespace Emberdelve.Game.World;

/// <summary>
/// Releases its template's piece at even intervals, each with the dispenser's own record: an orb scatters them, a volley
/// drops them on its landing points, and a boss's spawner aims them at the party.
/// </summary>
public sealed class Missile_Dispensor(MissileTemplate template) : MissileObject(template)
{
    private const float BoltDistance = 15;

    private Action? release;
    private Vector2[] tempMeteorPoses = [];
    private int posIndex;
    private int releasesLeft;

    /// <summary>Seconds between releases, and to the next one.</summary>
    private float spawnTimeStart;
    private float spawnTime;

    /// <summary>Seconds until it begins to release.</summary>
    private float delayT;

    private MissileIndex Piece => Template.Piece!.Value;

    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, float duration, float angle, int projectileCount)
    {
        DoEnable(MissileMoveType.STOP, hit, spawnPos);
        Schedule(Scatter, delay: 0, duration, projectileCount);
        myRig.Velocity = IAngle.FloatToVector2Direction(angle) * Speed;
    }

    public override void SetEnable(
        DamageEntity hit,
        Vector2 spawnPos,
        float duration,
        float angle,
        int projectileCount,
        Vector2[] meteorPoses,
        float burstRange
    )
    {
        SetEnable(hit, spawnPos, duration, angle, projectileCount);
        (tempMeteorPoses, posIndex, BurstRange) = (meteorPoses, 0, burstRange);
        release = meteorPoses.Length > 0 ? Drop : null;
    }

    public override void SetEnableBoltDispensor(
        DamageEntity hit,
        Vector2 spawnPos,
        float delay,
        float duration,
        int count
    )
    {
        base.SetEnableBoltDispensor(hit, spawnPos, delay, duration, count);
        Schedule(DoBoltSpawner, delay, duration, count);
    }

    // It ends by its count and not by a timer, which would run out in the very step of the last release.
    protected override void Fly()
    {
        if ((delayT -= FixedTime()) > 0 || (spawnTime -= Time.Delta) > 0)
            return;
        spawnTime += spawnTimeStart;
        if (releasesLeft-- > 0)
            release?.Invoke();
        else
            DoDelayDespawn();
    }

    private void Schedule(Action releaseOne, float delay, float duration, int count)
    {
        spawnTime = spawnTimeStart = duration / Math.Max(count, 1);
        (release, delayT, releasesLeft) = (releaseOne, delay, count);
    }

    private void Scatter()
    {
        Launch(Bearing.RandomAngle());
        PlaySound();
    }

    private void Drop() =>
        MissileManager.Inst.SpawnMissile(Piece, dmgEntity, PickMeteorSpawnPos()).BurstRange = BurstRange;

    private void DoBoltSpawner()
    {
        if (GetClosestUnit() is { } target)
            Launch(IAngle.Angle360(GetMyPos(), target.GetMyPos())).Distance = BoltDistance;
    }

    private MissileObject Launch(float angle) =>
        MissileManager.Inst.SpawnMissile(Piece, dmgEntity, GetMyPos(), IAngle.FloatToVector2Direction(angle), angle);

    // The points are drawn at random, so it does no harm that the round leaves the last one out.
    private Vector2 PickMeteorSpawnPos() => tempMeteorPoses[posIndex++ % Math.Max(1, tempMeteorPoses.Length - 1)];
}
