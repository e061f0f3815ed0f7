namespace Emberdelve.Game.World;

/// <summary>What a steering unit knows: where it wants to go, and what stood near it at the last look.</summary>
/// <remarks>The weights of its last choice of direction are kept for <see cref="SteeringGizmo"/>.</remarks>
public sealed class AIData(Node unit)
{
    private Vector2 targetPositionCached;

    public Node Unit => unit;
    public Node? currentTarget { get; set; }
    public List<Collider> obstacles { get; } = [];
    public bool HasTarget => currentTarget.Exists();

    /// <summary>Where the target is, or where it was last seen.</summary>
    public Vector2 Destination => HasTarget ? targetPositionCached = currentTarget!.Position : targetPositionCached;

    /// <summary>The danger of each of the eight directions, as the avoidance saw it.</summary>
    public float[] dangersResultTemp { get; } = new float[Enums.eightDirections.Length];

    /// <summary>The interest of each direction, as the seeking saw it.</summary>
    public float[] interestsTemp { get; } = new float[Enums.eightDirections.Length];

    /// <summary>What interest is left in each direction once its danger is taken away.</summary>
    public float[] interestGizmo { get; } = new float[Enums.eightDirections.Length];

    public Vector2 resultDirection { get; set; }
}
