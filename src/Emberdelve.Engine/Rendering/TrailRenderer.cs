using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A band along the way its node has lately come, narrowing and fading towards its tail.</summary>
public sealed class TrailRenderer(int order = 0) : Renderer(order)
{
    private readonly List<Vector2> points = [];
    private readonly List<double> times = [];

    public float Seconds { get; set; } = 0.25f;

    /// <summary>At the head, in the node's own units.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>The colour at the tail, if not the head's colour made clear.</summary>
    public Color? TailColor { get; set; }

    /// <summary>Stretched from tail to head in place of a plain stroke.</summary>
    public Sprite? Sprite { get; set; }

    protected override bool DrawsInWorldSpace => true;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnHide() => Clear();

    protected override void OnLateUpdate()
    {
        if (!Runtime.IsPresenting)
            return;
        var expired = 0;
        while (expired < times.Count && Time.Now - times[expired] > Seconds)
            expired++;
        points.RemoveRange(0, expired);
        times.RemoveRange(0, expired);

        if (points.Count > 0 && points[^1] == Node.Position)
            return;
        points.Add(Node.Position);
        times.Add(Time.Now);
    }

    protected override void Draw(DrawList list)
    {
        var scale = Vector2.TransformNormal(Vector2.UnitY, Node.WorldMatrix).Length();
        var tail = new Ribbon.End(0, TailColor ?? Color.WithAlpha(0));
        Ribbon.Draw(list, CollectionsMarshal.AsSpan(points), tail, new(Width * scale, Color), Sprite);
    }
}
