namespace Emberdelve.Game.World;

/// <summary>One piece of a guard's ring. It hits a unit each time it comes to touch it.</summary>
public sealed class Missile_GuardPiece(MissileTemplate template) : MissileObject(template)
{
    public void SetEnable(Missile_Guard parentGuard, Vector2 localPos)
    {
        Node.Parent = parentGuard.Node;
        DoEnable(MissileMoveType.STOP, parentGuard.GetDamageEntity(), parentGuard.Node.ToWorld(localPos));
    }

    /// <summary>Takes up the guard's new record.</summary>
    public void UpdateParentPiece(Missile_Guard parentGuard) => Carry(parentGuard.GetDamageEntity());

    public override void SetDisable()
    {
        base.SetDisable();
        Node.Parent = MissileManager.Inst.Node;
    }
}
