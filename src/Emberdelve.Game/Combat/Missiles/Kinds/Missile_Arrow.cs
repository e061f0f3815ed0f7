namespace Emberdelve.Game.World;

/// <summary>A straight flyer that takes its direction as given: a longer one makes it faster.</summary>
public class Missile_Arrow(MissileTemplate template) : Missile_Directional(template)
{
    protected override Vector2 Course => targetPos;
}
