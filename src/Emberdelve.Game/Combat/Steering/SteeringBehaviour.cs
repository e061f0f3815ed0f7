namespace Emberdelve.Game.World;

/// <summary>Raises the danger or the interest of the eight directions.</summary>
public abstract class SteeringBehaviour
{
    public abstract void GetSteering(Span<float> danger, Span<float> interest, AIData aiData);

    /// <summary>Raises each direction's weight to how far it goes along a vector.</summary>
    protected static void Raise(Span<float> weights, Vector2 along)
    {
        for (var i = 0; i < weights.Length; i++)
            weights[i] = Math.Max(weights[i], Vector2.Dot(along, Enums.eightDirections[i]));
    }
}
