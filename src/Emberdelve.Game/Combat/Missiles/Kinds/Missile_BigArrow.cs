/*
 * Waits out a random delay while turning to the nearest unit, then flies by the base class's
 * distance check. Fly picks the phase at each step and checks the owner first, so the owner's
 * death ends the arrow whether it is hovering or in flight.
 */
namespace Emberdelve.Game.World;

/// <summary>A boss's arrow: it hovers while it aims at the nearest unit, then shoots. It lasts only while its owner lives.</summary>
public sealed class Missile_BigArrow(MissileTemplate template) : Missile_Directional(template)
{
    private const float Reach = 20;
    /// <summary>
    /// A delay of 2 gives between 2 and 5 seconds of aiming.
    /// </summary>
    private const float LongestDelayFactor = 2.5f;

    /// <summary>Seconds of aiming left.</summary>
    private float currentDelay;

    public override void SetEnableBigArrow(DamageEntity hit, Vector2 spawnPos, float delay)
    {
        var angle = Bearing.RandomAngle();
        SetEnable(hit, spawnPos, IAngle.FloatToVector2Direction(angle), angle);
        (Distance, currentDelay) = (Reach, Chance.Range(1, LongestDelayFactor) * delay);
        // Contact stays off while it hovers; Fly turns it on for the shot.
        SetCollider(false);
    }

    protected override void Fly()
    {
        if (!GetParentObject().isAlive)
        {
            SetDisable();
        }
        else if (currentDelay > 0)
        {
            currentDelay -= FixedTime();
            if (GetClosestUnit() is { } target)
                Heading = IAngle.Angle360(GetMyPos(), target.GetMyPos());
        }
        else
        {
            // Heading is no longer updated here, so the course keeps the last aim.
            targetPos = IAngle.FloatToVector2Direction(Heading);
            SetCollider(true);
            base.Fly();
        }
    }

    protected override void OnReached()
    {
        SpawnHitParticle(GetMyPos());
        base.OnReached();
    }
}
