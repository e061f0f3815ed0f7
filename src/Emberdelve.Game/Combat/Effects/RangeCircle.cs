namespace Emberdelve.Game;

/// <summary>A sector on the ground that shows the reach of an attack, and fades.</summary>
public sealed class RangeCircle : Component, IPooled
{
    private const int maxSteps = 12;
    private const float duration = 0.75f;
    private const float LineWidth = 0.05f;

    private FanRenderer myRender = null!;
    private LineRenderer line = null!;

    bool IPooled.InUse => GetPooling();

    public bool GetPooling() => Node.Visible;

    /// <param name="sight">The opening in degrees.</param>
    public void SetEnable(Vector2 position, Vector2 dir, float sight, float radius, LivingEntity? summoner)
    {
        var first = dir.ToAngle() - sight / 2;
        var arc = Enumerable
            .Range(0, maxSteps + 1)
            .Select(step => IAngle.FloatToVector2Direction(first + sight * step / maxSteps) * radius);
        myRender.Points.Clear();
        myRender.Points.AddRange([Vector2.Zero, .. arc]);
        line.Points.Clear();
        line.Points.AddRange([.. myRender.Points, Vector2.Zero]);
        SetTeamColor(summoner);

        Node.Position = position;
        Node.Show();
        myRender.Material.Alpha = 1;
        Tween
            .Float(1, 0, duration, alpha => myRender.Material.Alpha = alpha)
            .Delayed(duration / 2)
            .On(this)
            .OnComplete(SetDisable);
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
        (myRender.Color, line.Color) = ColorBox.Inst.GetRangeRendererColors(row);
    }
}
