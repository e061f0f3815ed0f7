/*
 * Lets each behaviour write into the same danger and interest spans, then sums what interest is
 * left into one normalised direction, which it also stores in the AIData.
 */
namespace Emberdelve.Game.World;

/// <summary>Weighs interest against danger in eight directions, and sums what is left into one.</summary>
public static class ContextSolver
{
    public static Vector2 GetDirectionToMove(ReadOnlySpan<SteeringBehaviour> behaviours, AIData aiData)
    {
        Span<float> danger = stackalloc float[Enums.eightDirections.Length];
        Span<float> interest = stackalloc float[Enums.eightDirections.Length];
        foreach (var behaviour in behaviours)
            behaviour.GetSteering(danger, interest, aiData);

        var sum = Vector2.Zero;
        for (var i = 0; i < interest.Length; i++)
        {
            // Interest 0.8 against danger 0.3 leaves 0.5; greater danger leaves 0, not a push
            // backwards.
            aiData.interestGizmo[i] = Maths.Clamp01(interest[i] - danger[i]);
            sum += Enums.eightDirections[i] * aiData.interestGizmo[i];
        }
        return aiData.resultDirection = sum.Normalized();
    }
}
