namespace Emberdelve.Engine;

/// <summary>A component that shows something in the world.</summary>
public abstract class Renderer(int order = 0) : Component
{
    private Material? material;
    private int drawOrder = order;
    private RenderLayers layer = RenderLayers.World;

    /// <summary>Higher orders are drawn in front; equal ones in the order of the tree.</summary>
    public int Order
    {
        get => drawOrder;
        set => Change(ref drawOrder, value);
    }

    /// <summary>Only cameras that see this layer draw it.</summary>
    public RenderLayers Layer
    {
        get => layer;
        set => Change(ref layer, value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own effects; assign one material to several renderers to share them.</summary>
    public Material Material
    {
        get => material ??= new Material();
        set => material = value;
    }

    /// <summary>The material, if this renderer has one yet.</summary>
    internal Material? OwnMaterial => material;

    /// <summary>An object that drawing reads besides the renderer and its node, which the queue asks for ahead.</summary>
    internal object? DrawnFrom { get; private protected set; }

    /// <summary>What the material's gradient and shine spread over, in the node's own space.</summary>
    public virtual Rect LocalBounds => default;

    /// <summary>True if <see cref="Draw"/> gives world coordinates rather than the node's own.</summary>
    protected virtual bool DrawsInWorldSpace => false;

    // What the node's subtree draws is walked again only when it is marked.
    private void Change<T>(ref T field, T value)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Node?.MarkDrawnStale();
    }

    /// <summary>Adds the quads to a list whose transform it sets from the world's, as a camera has it, to screen units.</summary>
    public void Paint(DrawList list, in Matrix3x2 worldToScreen)
    {
        list.Transform = DrawsInWorldSpace ? worldToScreen : Node.WorldMatrix * worldToScreen;
        list.SetMaterial(material, material == null ? default : LocalBounds);
        Draw(list);
    }

    /// <summary>Adds the quads; the list's transform and material are already set.</summary>
    protected abstract void Draw(DrawList list);
}
