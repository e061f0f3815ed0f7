namespace Emberdelve.Engine;

/// <summary>A filled shape made of the triangles between its first point and each later pair: a disc, a sector, a box.</summary>
public sealed class FanRenderer(int order = 0) : Renderer(order)
{
    public List<Vector2> Points { get; } = [];

    /// <summary>Whether the points are in the world rather than in the node's own space.</summary>
    public bool InWorldSpace { get; set; }

    protected override bool DrawsInWorldSpace => InWorldSpace;

    protected override void Draw(DrawList list)
    {
        for (var i = 1; i + 1 < Points.Count; i += 2)
            list.Add(
                Quad.Of(
                    Atlas.White,
                    Points[0],
                    Points[i],
                    Points[i + 1],
                    Points[Math.Min(i + 2, Points.Count - 1)],
                    Color
                )
            );
    }
}
