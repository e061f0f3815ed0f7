/*
 * Turns each obstacle of the last look into a weighted direction that raises the danger, then
 * copies the danger into the AIData.
 */
namespace Emberdelve.Game.World;

/// <summary>Sees danger in the directions of obstacles, the more the nearer they are.</summary>
public sealed class ObstacleAvoidanceBehaviour : SteeringBehaviour
{
    private const float radius = 2;
    private const float agentColliderSize = 0.6f;

    public override void GetSteering(Span<float> danger, Span<float> interest, AIData aiData)
    {
        var position = aiData.Unit.Position;
        foreach (var obstacle in aiData.obstacles)
        {
            var offset = obstacle.ClosestPoint(position) - position;
            // Full weight up to 0.6 away, then 0.5 at distance 1 and 0 from 2 onwards.
            var weight = offset.Length() <= agentColliderSize ? 1 : Math.Max(0, 1 - offset.Length() / radius);
            // The unit's own collider must not repel it.
            if (obstacle.Node != aiData.Unit)
                Raise(danger, offset.Normalized() * weight);
        }
        danger.CopyTo(aiData.dangersResultTemp);
    }
}
