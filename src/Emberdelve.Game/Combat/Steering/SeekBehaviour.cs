namespace Emberdelve.Game.World;

/// <summary>Takes an interest in the directions that lead to the target.</summary>
public sealed class SeekBehaviour : SteeringBehaviour
{
    public override void GetSteering(Span<float> danger, Span<float> interest, AIData aiData)
    {
        Raise(interest, aiData.Unit.Position.DirectionTo(aiData.Destination));
        interest.CopyTo(aiData.interestsTemp);
    }
}
