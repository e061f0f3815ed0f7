namespace Emberdelve.Game.World;

/// <summary>Stays where it was armed, and bursts at even intervals for as long as it lasts.</summary>
public class Missile_BuildType(MissileTemplate template) : MissileObject(template)
{
    /// <summary>Seconds of life left.</summary>
    private float currentHitTime;

    /// <summary>Seconds between bursts, and to the next one.</summary>
    private float hitDuration;
    private float hitTimeCurrent;

    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, float duration, float range, int hitCount)
    {
        DoEnable(MissileMoveType.STOP, hit, spawnPos);
        currentHitTime = duration;
        hitTimeCurrent = hitDuration = duration / hitCount;
    }

    protected override void Fly() => BuildProcess();

    private void BuildProcess()
    {
        if (currentHitTime <= 0)
        {
            DoDelayDespawn();
            return;
        }
        currentHitTime -= Time.Delta;
        if (hitTimeCurrent > 0)
        {
            hitTimeCurrent -= Time.Delta;
            return;
        }
        hitTimeCurrent = hitDuration;
        SpawnHitParticle(GetMyPos());
        DoBurstRange();
    }
}
