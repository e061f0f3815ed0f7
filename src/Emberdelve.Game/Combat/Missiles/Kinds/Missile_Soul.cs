using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>An orb that swings along after its owner, and fires lasers when the owner's skill timer says so.</summary>
public sealed class Missile_Soul(MissileTemplate template) : StandingMissile(template)
{
    private const float TopSpeed = 5;

    /// <summary>From farther than this it does not fly after its owner, who has gone to another map: it appears there.</summary>
    private const float Leash = 12;
    private const float OrbitRadius = 1.2f;
    private const float LaserLength = 20;
    private const float LaserTravelTime = 0.5f;
    private const float LaserInterval = 0.3f;

    public void SetEnableSoul(LivingEntity parent, UnitSkill targetSkill)
    {
        Raise(MissileMoveType.SOUL, parent, targetSkill);
        EnterOrbit();
    }

    public void DoTimerBurst() => Run(FireTwice());

    protected override void Fly()
    {
        var toOwner = GetParentObject().GetMyPos() - GetMyPos();
        if (toOwner.Length() > Leash)
            EnterOrbit();
        myRig.AddForce(toOwner.Normalized() * Speed);
        myRig.Velocity = myRig.Velocity.ClampedTo(TopSpeed);
    }

    // At this speed the steady pull toward the owner bends its flight into a circle.
    private void EnterOrbit()
    {
        var outward = Chance.Direction();
        Node.Position = GetParentObject().GetMyPos() + outward * OrbitRadius;
        myRig.Velocity = outward.Rotated(90) * MathF.Sqrt(Speed * OrbitRadius);
    }

    private IEnumerator<Wait> FireTwice()
    {
        LaserAttack();
        yield return Wait.Seconds(LaserInterval);
        LaserAttack();
    }

    private void LaserAttack()
    {
        if (!GetParentObject().isAlive || GetClosestUnit() is not { } target)
            return;
        var direction = IAngle.FloatToVector2Direction(IAngle.Angle360(GetMyPos(), target.GetMyPos()));
        if (Template.HitParticle is { } laser)
            ParticleManager.Inst.SpawnDistanceParticle(
                laser,
                Look.Node.Position,
                Look.Node.Position + direction * LaserLength,
                LaserTravelTime
            );
        PlaySound();
        DoDamage(
            IAttackHelper.ToLivingEntity(
                IAttackHelper.RayCastAll(GetMyPos(), direction, LaserLength, attackTargetLayers)
            )
        );
    }
}
