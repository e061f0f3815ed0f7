namespace Emberdelve.Game;

/// <summary>What a steering unit knows: where it wants to go, and what stood near it at the last look.</summary>
public sealed class AIData(Node unit)
{
    private Vector2 targetPositionCached;

    public Node Unit => unit;
    public Node? currentTarget { get; set; }
    public List<Collider> obstacles { get; } = [];
    public bool HasTarget => currentTarget.Exists();

    /// <summary>Where the target is, or where it was last seen.</summary>
    public Vector2 Destination => HasTarget ? targetPositionCached = currentTarget!.Position : targetPositionCached;
}
