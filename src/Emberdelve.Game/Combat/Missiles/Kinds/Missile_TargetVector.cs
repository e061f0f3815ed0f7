/*
 * Moves towards targetPos, a point fixed at arming, and on arrival ends the flight before touching
 * the unit that Victim returns, if any. Subclasses can change the speed and the choice of unit.
 */
namespace Emberdelve.Game.World;

/// <summary>Flies to where its target stood, and hits whichever enemy is close by when it gets there.</summary>
public class Missile_TargetVector(MissileTemplate template) : MissileObject(template)
{
    protected const float RotSpeed = 100;
    private const float ArrivalDistance = 0.1f;
    private const float HitDistance = 0.75f;

    protected virtual float FlightSpeed => Speed;

    protected override void Fly() => TargetingMissileProgress();

    protected virtual LivingEntity? Victim() =>
        GetClosestUnit() is { } unit && Vector2.Distance(unit.GetMyPos(), GetMyPos()) < HitDistance ? unit : null;

    private void TargetingMissileProgress()
    {
        if (Vector2.Distance(GetMyPos(), targetPos) <= ArrivalDistance)
        {
            DoHit();
            return;
        }
        // The share of the turn is capped at 1, which a step of 0.01 seconds already reaches, so
        // it then faces the point at once.
        Heading +=
            Maths.DeltaAngle(Heading, IAngle.Angle360(GetMyPos(), targetPos)) * Maths.Clamp01(FixedTime() * RotSpeed);
        Node.Position = Maths.MoveTowards(GetMyPos(), targetPos, FixedTime() * FlightSpeed);
    }

    private void DoHit()
    {
        DoDelayDespawn();
        if (Victim() is { } unit)
            Touch(unit);
    }
}
