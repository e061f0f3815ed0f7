namespace Emberdelve.Game.World;

/// <summary>A ring that grows from its centre, and hits each enemy once as its edge reaches it.</summary>
public sealed class Missile_Nova(MissileTemplate template) : MissileObject(template)
{
    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, float duration, float sizeRange)
    {
        Node.SetScale(0);
        base.SetEnable(hit, spawnPos, duration, sizeRange);
        Node.ScaleTo(sizeRange, duration).Eased(Ease.Linear).OnComplete(DoDelayDespawn);
    }
}
