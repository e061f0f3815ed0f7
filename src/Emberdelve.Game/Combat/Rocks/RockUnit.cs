namespace Emberdelve.Game.World;

/// <summary>A unit that does not fight back: it stands, reddens and shakes when hit, and breaks.</summary>
public abstract class RockUnit(UnitType unitType, float radius) : LivingEntity(unitType)
{
    private const float bashPow = 0.16f;

    /// <summary>The rate at which the tint of a hit fades, per second.</summary>
    private const float TintFadeRate = 11;
    private const float TintSnap = 0.9f;
    private static readonly Color takeDamageColor = new(1, 0.5f, 0.5f);

    public SpriteRenderer myRender { get; private set; } = null!;

    public override SpriteRenderer GetBodyRenderer() => myRender;

    /// <summary>The box round the solid part of the rock's picture as drawn.</summary>
    public override Rect GetFigureBox() => FigureMeasure.BoundsOf(myRender) ?? base.GetFigureBox();

    public void DoBashAnimation(Vector2 direction) =>
        bodyTransform.LocalPosition = rockDefaultPos + direction * bashPow;

    public override long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        SoundManager.Inst.DoRockHit();
        var lost = base.TakeDamage(hit, callback);
        if (lost > 0 && isAlive)
            DoBashAnimation(hit.GetSummoner().GetMyPos().DirectionTo(GetMyPos()));
        return lost;
    }

    protected void Stand(Vector2 position, long hp)
    {
        UpdatePosition(position);
        UpdateHp(hp);
        SetAlive(true);
        SetTeamType(TeamType.ENEMY);
        (bodyTransform.LocalPosition, myRender.Color) = (rockDefaultPos, Color.White);
        SetEnable();
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        AddSolidBody(Shape.Circle(radius), Layers.Enemy);
        AddShadow(bodyTransform, width: 1.05f);
        myRender = bodyTransform.Add(new SpriteRenderer());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        myRender.Color =
            myRender.Color.G < TintSnap
                ? Color.Lerp(myRender.Color, Color.White, Time.Delta * TintFadeRate)
                : Color.White;
    }

    protected override void DoTakeDamageAnimation() => myRender.Color = takeDamageColor;
}
