namespace Emberdelve.Engine;

/// <summary>
/// A shape that queries find. A solid one also blocks other solid ones, and moves with a <see cref="Body"/> on its
/// own node; a trigger reports what enters it. Switch it with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Collider(Shape shape, int layer, bool isTrigger = false) : Component
{
    private Shape shape = shape;
    private int layer = layer;
    private Vector2[] worldPoints = [];
    private float worldRadius;
    private Rect bounds;
    private int? placedVersion;
    private List<Collider> touching = [];
    private List<Collider> touchedBefore = [];

    /// <summary>Raised on a trigger, after a physics step, for each collider that it has newly come to touch.</summary>
    public event Action<Collider>? Entered;

    public bool IsTrigger => isTrigger;

    /// <summary>The layers that it blocks, or that it reports if it is a trigger. Queries do not look at this.</summary>
    public LayerMask Meets { get; set; } = LayerMask.All;

    public Shape Shape
    {
        get => shape;
        set => (shape, placedVersion) = (value, null);
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            if (IsLive)
                World.Remove(this);
            layer = value;
            if (IsLive)
                World.Add(this);
        }
    }

    public Rect Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    internal SolidBody? Solid { get; set; }

    internal Outline Outline
    {
        get
        {
            Place();
            return new(worldPoints, worldRadius);
        }
    }

    private static PhysicsWorld World => Runtime.System<PhysicsWorld>();

    /// <summary>The nearest point of the collider: the point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Outline.ClosestPoint(point);

    protected override void OnShow() => World.Add(this);

    protected override void OnHide()
    {
        World.Remove(this);
        touching.Clear();
    }

    protected override void OnDestroy() => Solid?.Release();

    internal void FindContacts(List<(Collider Trigger, Collider Other)> entered)
    {
        if (Entered is null)
            return;
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        World.Overlap(Outline, Meets, touching);
        foreach (var other in touching)
        {
            if (other != this && !touchedBefore.Contains(other))
                entered.Add((this, other));
        }
    }

    internal void RaiseEntered(Collider other) => Entered?.Invoke(other);

    private void Place()
    {
        if (placedVersion == Node.TransformVersion)
            return;
        var matrix = Node.WorldMatrix;
        placedVersion = Node.TransformVersion;
        if (worldPoints.Length != shape.Points.Length)
            worldPoints = new Vector2[shape.Points.Length];
        for (var i = 0; i < worldPoints.Length; i++)
            worldPoints[i] = Vector2.Transform(shape.Points[i], matrix);
        worldRadius = shape.Radius * MathF.Max(matrix[0].Length(), matrix[1].Length());
        bounds = new Outline(worldPoints, worldRadius).Bounds;
    }
}
