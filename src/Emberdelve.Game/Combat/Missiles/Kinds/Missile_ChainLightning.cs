/*
 * Moves a bolt towards a stored point while a separate timer paces its strikes. DoDamageTarget
 * strikes a living target, looks for another when there is none, and despawns the bolt when no
 * target remains.
 */
namespace Emberdelve.Game.World;

/// <summary>Strikes one enemy again and again, and leaps to another when that one dies.</summary>
public sealed class Missile_ChainLightning(MissileTemplate template) : MissileObject(template)
{
    private const float damagedTimeStart = 0.4f;

    /// <summary>Seconds to the next strike.</summary>
    private float damagedTime;
    private LivingEntity? currentClosest;
    private Vector2 currentTargetPos;

    public override void SetEnableChain(DamageEntity hit, Vector2 spawnPos, float timer)
    {
        base.SetEnableChain(hit, spawnPos, timer);
        // With no wait left, the first Fly strikes at once.
        damagedTime = 0;
        FindNewTarget();
        Node.Position = currentTargetPos;
    }

    protected override void Fly()
    {
        Node.Position = Maths.MoveTowards(GetMyPos(), currentTargetPos, Speed * Time.Delta);
        if (damagedTime > 0)
            damagedTime -= Time.Delta;
        else
            DoDamageTarget();
    }

    private void FindNewTarget()
    {
        // Searching from a point 0.5 to 1.5 away varies which hero counts as nearest.
        var near = GetMyPos() + Chance.Direction() * Chance.Range(0.5f, 1.5f);
        currentClosest = FightStageManager.Inst.GetClosestUnit(UnitType.HERO, near);
        // The position is read once, so the bolt does not follow a target that walks on.
        currentTargetPos = currentClosest?.GetMyPos() ?? near;
    }

    private void DoDamageTarget()
    {
        if (currentClosest is { isAlive: true } target)
        {
            damagedTime = damagedTimeStart;
            Touch(target);
        }
        else if (FightStageManager.Inst.HasTarget(teamType))
        {
            // The timer is still spent, so the new target is struck on the next step, even before
            // the bolt arrives.
            FindNewTarget();
        }
        else
        {
            DoDelayDespawn();
        }
    }
}
