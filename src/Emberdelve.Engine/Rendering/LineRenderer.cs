using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A line through points. One that ends where it began is drawn as a closed outline.</summary>
public sealed class LineRenderer(int order = 0) : Renderer(order)
{
    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 0.1f;

    /// <summary>Stretched along the line in place of a plain stroke.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the points are in the world rather than in the node's own space.</summary>
    public bool InWorldSpace { get; set; }

    protected override bool DrawsInWorldSpace => InWorldSpace;

    protected override void Draw(DrawList list) =>
        Ribbon.Draw(list, CollectionsMarshal.AsSpan(Points), new(Width, Color), new(Width, Color), Sprite);
}
