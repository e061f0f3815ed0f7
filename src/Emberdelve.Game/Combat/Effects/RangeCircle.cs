namespace Emberdelve.Game.World;

/// <summary>A sector on the ground that shows the reach of an attack, and fades.</summary>
/// <remarks>It lies tipped away from the viewer, as the ground does, so it is drawn shorter than it is wide.</remarks>
public sealed class RangeCircle : Component, IPooled
{
    private const int maxSteps = 12;
    private const float duration = 0.75f;
    private const float LineWidth = 0.05f;

    private static readonly float Tilt = MathF.Cos(float.DegreesToRadians(Enums.defaultAngle));

    private FanRenderer myRender = null!;
    private LineRenderer line = null!;

    bool IPooled.InUse => GetPooling();

    public bool GetPooling() => Node.Visible;

    /// <summary>The angle that a sector opening toward a direction faces.</summary>
    public static float GetAnglesFromDir(Vector2 position, Vector2 dir) => IAngle.Angle360(position, position + dir);

    /// <param name="sight">The opening in degrees.</param>
    public void SetEnable(Vector2 position, Vector2 dir, float sight, float radius, LivingEntity? summoner)
    {
        var first = GetAnglesFromDir(position, dir) - sight / 2;
        var arc = Enumerable
            .Range(0, maxSteps + 1)
            .Select(step => IAngle.FloatToVector2Direction(first + sight * step / maxSteps) * radius);
        myRender.Points.Clear();
        myRender.Points.AddRange([Vector2.Zero, .. arc]);
        line.Points.Clear();
        line.Points.AddRange([.. myRender.Points, Vector2.Zero]);
        SetTeamColor(summoner);

        (Node.Position, Node.Scale) = (position, new(1, Tilt));
        Node.Show();
        DoAnimation();
    }

    public void SetDisable()
    {
        Tween.Kill(this);
        Node.Hide();
    }

    protected override void OnAttach()
    {
        myRender = Node.Add(new FanRenderer(FieldOrder.Ground));
        line = Node.Add(new LineRenderer(FieldOrder.Ground) { Width = LineWidth, Material = myRender.Material });
    }

    private void SetTeamColor(LivingEntity? summoner)
    {
        var row = summoner switch
        {
            null or HeroObject => 0,
            { teamType: TeamType.PLAYER } => 1,
            _ => 2,
        };
        var (mesh, outline) = ColorBox.Inst.GetRangeRendererColors(row);
        myRender.Color = mesh;
        SetLineRendererCol(outline);
    }

    private void SetLineRendererCol(Color col) => line.Color = col;

    /// <summary>Holds for half its fade, then fades, and goes back to the pool.</summary>
    private void DoAnimation()
    {
        myRender.Material.Alpha = 1;
        Tween
            .Float(1, 0, duration, alpha => myRender.Material.Alpha = alpha)
            .Delayed(duration / 2)
            .On(this)
            .OnComplete(SetDisable);
    }
}
