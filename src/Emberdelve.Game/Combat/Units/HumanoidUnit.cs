using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A unit drawn by a <see cref="HeroBody"/>: the hero, a knight or the ladder opponent.</summary>
public abstract class HumanoidUnit(UnitType unitType) : LivingEntity(unitType)
{
    private const float Radius = 0.3f;

    /// <summary>Lifts numbers from the usual height to clear the hair or helmet, with a line of air under them.</summary>
    private const float NumberLift = 1.05f;

    /// <summary>World units across and up that a standing figure covers, with its hair or its helmet.</summary>
    public static readonly Vector2 FigureSize = new(1, 1.5f);

    public HeroBody heroBody { get; private set; } = null!;

    protected override StatusEffectSpawner StatusLook => heroBody.effectSpawner;
    protected override Animator stateCheckingAni => heroBody.ani;

    public HeroBody GetHeroBody() => heroBody;

    public bool BodyAttakcing() => heroBody.IsWeaponAttacking();

    public bool IsInstAnimating() => heroBody.GetInstAnimating();

    public void SetInstAnimating(bool on) => heroBody.SetInstAnimating(on);

    public void CostumCallback() => heroBody.CostumCallback();

    public override Vector2 GetBodyPos() => heroBody.GetBodyPos();

    public override float GetNumberLift() => NumberLift;

    public override Node GetEffectPoint() => heroBody.GetEffectPoint();

    public override SpriteRenderer GetBodyRenderer() => heroBody.BodyRenderer;

    /// <summary>The owned skill whose level and values this unit's casts use.</summary>
    public virtual UnitSkill GetOwnedSkill(SkillIndex index) => DataManager.Inst.GetSkill(index);

    public override void InitializeStats()
    {
        (reached, behind, restAhead, front) = (Vector3.Zero, 0, 0, 0);
        SetLean(Vector2.Zero);
        Node.Show();
        SetAlive(true);
        heroBody.DoClear();
        base.InitializeStats();
    }

    public override void SetDisable()
    {
        base.SetDisable();
        ClearStatuses();
    }

    public override void DoAnimation(UnitAniType aniType)
    {
        base.DoAnimation(aniType);
        if (aniType is UnitAniType.IDLE or UnitAniType.WALK or UnitAniType.DEAD)
        {
            heroBody.SetAnimationType(
                aniType switch
                {
                    UnitAniType.IDLE => HeroAniType.IDLE,
                    UnitAniType.WALK => HeroAniType.WALK,
                    _ => HeroAniType.DEAD,
                }
            );
        }
    }

    public override void SetRot(Vector2 direction) => heroBody.SetRot(direction.X > 0);

    protected override void FaceBlow(bool right) => heroBody.SetRot(right);

    public override Vector2 GetFigureSize() => FigureSize;

    // How far the body has reached from its feet in the frames shown since the fight began: across (either way, as it
    // turns), below and above.
    private Vector3 reached;

    // How far the body has reached behind its feet, the way it faces, in the frames shown since the fight began; how far
    // ahead it has reached standing or walking, out of its blows; and how far ahead it reaches in the frame measured last.
    private float behind,
        restAhead,
        front;

    /// <summary>
    /// World units that the body reaches ahead of its feet, the way it faces, when it stands or walks, and behind them in
    /// any frame, as measured since the fight began (by <see cref="GetFigureBox"/>): beside a target that it faces, it
    /// stands that far from it, and a swing that leans farther is drawn back (see <see cref="LeanBack"/>).
    /// </summary>
    public (float Ahead, float Behind) GetReachAhead() =>
        (Math.Max(restAhead, FigureSize.X / 2), Math.Max(behind, FigureSize.X / 2));

    /// <summary>World units that a swing's lean may carry the body past where it stands at rest, over what it strikes.</summary>
    private const float LeanOver = 0.15f;

    /// <summary>
    /// Draws the figure back, away from the way it faces, by as much as its pose in the last frame measured leaned past
    /// where it reaches at rest, beyond <see cref="LeanOver"/>; with <paramref name="beside"/> false, as where it strikes
    /// nobody from a slot, not at all.
    /// </summary>
    public void LeanBack(bool beside)
    {
        var past = beside ? Math.Max(0, front - Math.Max(restAhead, FigureSize.X / 2) - LeanOver) : 0;
        SetLean(new Vector2(heroBody.Node.Scale.X > 0 ? -past : past, 0));
    }

    /// <summary>
    /// The box round the solid parts of the body as drawn in this frame, without what its hands hold; the usual figure's
    /// box if none of it is solid.
    /// </summary>
    public override Rect GetFigureBox()
    {
        Rect? box = null;
        var parts = heroBody.GetAllRenderers();
        for (var i = 0; i < parts.Count; i++)
            if (
                parts[i] is { Enabled: true, Sprite: not null, Node.IsShown: true } part
                && part.Color.A > 0.1f
                && !heroBody.IsHeld(i)
                && FigureMeasure.BoundsOf(part) is { } solid
            )
                box = box is { } known ? known.Union(solid) : solid;
        if (box is not { } body)
            return base.GetFigureBox();
        var feet = GetDrawnPos();
        var right = heroBody.Node.Scale.X > 0;
        var (front, back) = right
            ? (body.Right - feet.X, feet.X - body.Left)
            : (feet.X - body.Left, body.Right - feet.X);
        (behind, this.front) = (Math.Max(behind, back), front);
        if (heroBody.aniType is HeroAniType.IDLE or HeroAniType.WALK && !heroBody.IsWeaponAttacking())
            restAhead = Math.Max(restAhead, front);
        reached = Vector3.Max(
            reached,
            new(Math.Max(feet.X - body.Left, body.Right - feet.X), feet.Y - body.Bottom, body.Top - feet.Y)
        );
        return body;
    }

    public override Rect GetReachBox()
    {
        var box = GetFigureBox();
        var feet = GetDrawnPos();
        var half = Math.Max(reached.X, FigureSize.X / 2);
        var (below, top) = (reached.Y, Math.Max(reached.Z, FigureSize.Y));
        return new Rect(feet.X - half, feet.Y - below, 2 * half, below + top).Union(box);
    }

    /// <summary>Starts the attack clip, whose events deal the hit.</summary>
    public void DoAttack(LivingEntity target, Vector2 direction)
    {
        heroBody.DoDefaultAttack(target, direction);
        if (heroBody.IsMelee())
            StepInTo(target);
        ResetASPD();
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        PushCorpse(direction);
        DoAnimation(UnitAniType.DEAD);
        ClearStatuses();
        heroBody.SetDie();
        SetColliderEnables(false);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        AddSolidBody(Shape.Circle(Radius), this is PartyUnit ? Layers.Party : Layers.Enemy);
        AddShadow(lookTransform, width: 0.8f);
        heroBody = bodyTransform.AddOnChild(new HeroBody());
        heroBody.InitializeEventHandler(this);
    }

    protected override void DoTakeDamageAnimation()
    {
        if (FlashDue())
            heroBody.DoTakeDamage();
    }

    /// <summary>Takes the health from the stats: full, or with as much missing as before.</summary>
    protected void ApplyFullHp(bool refill)
    {
        if (refill)
            UpdateHp(FullHp);
        else
            SetStartHP(FullHp);
        if (isAlive)
            UpdateHpText();
    }
}
