namespace Emberdelve.Game.World;

/// <summary>A straight flyer that can end in a blast: at the end of its flight, or at its first contact.</summary>
public sealed class Missile_Direction_Action(MissileTemplate template) : Missile_Arrow(template)
{
    private DistMissileEndType endType;

    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, Vector2 dir, float angle) =>
        SetEnable(hit, spawnPos, dir, angle, Template.EndType);

    public override void SetEnable(
        DamageEntity hit,
        Vector2 spawnPos,
        Vector2 dir,
        float angle,
        DistMissileEndType endType
    )
    {
        base.SetEnable(hit, spawnPos, dir, angle);
        this.endType = endType;
    }

    protected override void OnReached()
    {
        if (endType == DistMissileEndType.END_BOMB)
            Explode();
        else
            base.OnReached();
    }

    protected override void Touch(LivingEntity unit)
    {
        if (endType == DistMissileEndType.HIT_BOMB)
            Explode();
        else if (endType == DistMissileEndType.END_BOMB)
            DoDamage(unit); // Its particle is the blast, which is still to come.
        else
            base.Touch(unit);
    }
}
