namespace Emberdelve.Game.World;

/// <summary>Darts to where its target stood, and hits that target wherever it is by then.</summary>
public sealed class Missile_Targeting(MissileTemplate template) : Missile_TargetVector(template)
{
    private LivingEntity? targetObject;

    protected override float FlightSpeed => RotSpeed;

    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, LivingEntity targetObject)
    {
        base.SetEnable(hit, spawnPos, targetObject);
        this.targetObject = targetObject;
    }

    protected override LivingEntity? Victim() => targetObject;
}
