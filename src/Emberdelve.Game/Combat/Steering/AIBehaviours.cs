namespace Emberdelve.Game.World;

/// <summary>Context steering for the unit on this node: it heads for a target and bends away from what is near.</summary>
public sealed class AIBehaviours : Component
{
    private const float detectionDelay = 0.05f;
    private static readonly SteeringBehaviour[] steeringBehaviours =
    [
        new ObstacleAvoidanceBehaviour(),
        new SeekBehaviour(),
    ];

    private readonly ObstacleDetector detector = new();
    private AIData aiData = null!;
    private float untilDetection;
    private SteeringGizmo? gizmo;

    public bool detecting => Enabled;

    /// <summary>Whether the unit's steering is drawn over the field. Players never see it.</summary>
    public bool showGizmo
    {
        get => gizmo?.Enabled ?? false;
        set
        {
            if (value && gizmo is null)
                gizmo = Node.Add(new SteeringGizmo(aiData));
            gizmo?.Enabled = value;
        }
    }

    public void SetDetecting(bool on) => Enabled = on;

    public void SetTarget(Node? target) => aiData.currentTarget = target;

    public void RemoveTarget() => SetTarget(null);

    public void SetTeamType(TeamType team) => detector.SetTeamType(team);

    public Vector2 GetMovementDirection() => ContextSolver.GetDirectionToMove(steeringBehaviours, aiData);

    protected override void OnAttach() => (aiData, Enabled) = (new AIData(Node), false);

    /// <summary>What the last look saw near the unit.</summary>
    internal IReadOnlyList<Collider> Obstacles => aiData.obstacles;

    protected override void OnShow() => PerformDetection();

    // A unit put away keeps nothing of the field it left: one wall that it last saw held that field's whole tree, and
    // a pool's units held a map of each round played. It looks again as soon as it is shown.
    protected override void OnHide()
    {
        aiData.obstacles.Clear();
        if (!aiData.currentTarget.Exists())
            aiData.currentTarget = null;
    }

    protected override void OnUpdate()
    {
        if ((untilDetection -= Time.Delta) <= 0)
            PerformDetection();
    }

    private void PerformDetection()
    {
        untilDetection = detectionDelay;
        detector.Detect(aiData);
    }
}
