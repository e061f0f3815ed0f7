/*
 * Tweens the node to the target in half a second while the look bobs up and down, then ends the
 * flight in Explode.
 */
namespace Emberdelve.Game.World;

/// <summary>Is lobbed to a point, and bursts there.</summary>
public sealed class Missile_Mine(MissileTemplate template) : MissileObject(template)
{
    private const float FlightTime = 0.5f;
    private const float RiseTime = 0.4f;

    private Node MineHead => Look.Node;

    public override void SetEnableMine(DamageEntity hit, Vector2 spawnPos, Vector2 target)
    {
        // Comes before arming, since a bob left running would shift the height that Begin sets.
        Tween.Kill(MineHead);
        base.SetEnableMine(hit, spawnPos, target);
        MineHead.MoveLocalYTo(1, RiseTime).Looped(2, LoopKind.Yoyo);
        Node.MoveTo(target, FlightTime).OnComplete(Explode);
    }
}
