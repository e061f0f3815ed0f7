namespace Emberdelve.Game.World;

/// <summary>Creeps along an angle, and bursts at even intervals on its way.</summary>
public sealed class Missile_DirectionDuration(MissileTemplate template) : Missile_BuildType(template)
{
    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, float angle, float duration, int hitCount)
    {
        base.SetEnable(hit, spawnPos, duration, BurstRange, hitCount);
        Heading = angle;
        myRig.Velocity = IAngle.FloatToVector2Direction(angle) * Speed;
    }
}
