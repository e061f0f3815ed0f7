namespace Emberdelve.Game.World;

/// <summary>A bolt that flies for a set time, and glances off walls.</summary>
public sealed class Missile_Bounce(MissileTemplate template) : MissileObject(template)
{
    private Vector2 lastDir;

    protected override LayerMask ContactLayers => attackTargetLayers | UnitManager.skillWallsLayer;

    public override void SetEnableTimer(DamageEntity hit, Vector2 spawnPos, float angle, float timer)
    {
        base.SetEnableTimer(hit, spawnPos, angle, timer);
        (lastDir, Heading) = (IAngle.FloatToVector2Direction(angle), angle);
    }

    protected override void Fly() => myRig.Velocity = lastDir * Speed;

    protected override void OnContact(Collider other)
    {
        base.OnContact(other);
        var normal = other.ClosestPoint(GetMyPos()).DirectionTo(GetMyPos());

        // Only while it flies into the wall: where two pieces of wall meet, the second must not turn it back in.
        if (LayerCheckWall(other) && Vector2.Dot(normal, lastDir) < 0)
        {
            lastDir = Vector2.Reflect(lastDir, normal);
            Heading = lastDir.ToAngle();
        }
    }

    private static bool LayerCheckWall(Collider other) => UnitManager.skillWallsLayer.Contains(other.Layer);
}
