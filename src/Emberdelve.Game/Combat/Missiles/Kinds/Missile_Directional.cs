namespace Emberdelve.Game.World;

/// <summary>Flies a set distance in a straight line, and hits what it touches.</summary>
public class Missile_Directional(MissileTemplate template) : MissileObject(template)
{
    protected virtual Vector2 Course => targetPos.Normalized();

    protected override void Fly() => DistanceCheck();

    /// <summary>It has flown its whole distance.</summary>
    protected virtual void OnReached() => DoDelayDespawn();

    private void DistanceCheck()
    {
        if (Vector2.Distance(spawnPos, GetMyPos()) < Distance)
            myRig.Velocity = Course * Speed;
        else
            OnReached();
    }
}
