using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// The minion's frames, tints and bars. Its clips step the frames through their events.
public sealed partial class MinionObject
{
    private const string attackSpeedStr = "AttackSpeed";
    private const float SmallestSize = 0.5f;
    private const float BossScale = 3;
    private const float middleBossScale = 1.75f;

    /// <summary>World units of open space between the top of the figure and the bottom of its bar.</summary>
    public const float BarGap = 0.08f;

    /// <summary>World units from the bars' height up to where numbers start, over the usual height of numbers.</summary>
    private const float NumberOverBars = 0.35f - 0.75f;

    private float bodySize = 1;

    /// <summary>World units across and up that the standing figure fills, measured from its art when it is dressed.</summary>
    private Vector2 figureSize = Vector2.One;

    /// <summary>World units from the feet up to the middle of the health bar, which sits just over the head.</summary>
    private float barHeight;

    /// <summary>The part of a boss's square that its body fills, from its feet up.</summary>
    private const float BodyHalfWidth = 0.42f,
        BodyHeight = 0.85f;

    private static readonly Shape defaultCapsuleSize = Shape.Circle(0.3f);
    private static readonly Shape BossCapsule = Shape.Capsule(new(1.5f, 0.5f));

    private Animator ani = null!;
    private AnimationClips frames = null!;
    private StatusEffectSpawner effectSpawner = null!;
    private Node EfftectPoint = null!;
    private FieldBar HpGage = null!;
    private FieldBar SkillGage = null!;

    /// <summary>The next frame to show.</summary>
    private int aniIndex;

    /// <summary>The frame that the clip has come to while its drawn pose is held, shown when the hold ends.</summary>
    private Sprite? heldFrame;

    public SpriteRenderer myRenderer { get; private set; } = null!;

    protected override Animator stateCheckingAni => ani;
    protected override StatusEffectSpawner StatusLook => effectSpawner;

    public override SpriteRenderer GetBodyRenderer() => myRenderer;

    public override Vector2 GetBodyPos() => EfftectPoint.Position;

    public override Node GetEffectPoint() => EfftectPoint;

    protected override float GetBlowReach() => GetFigureSize().X / 2 + ClawReach;

    public override Vector2 GetFigureSize() => figureSize;

    /// <summary>
    /// The box round the solid part of the frame shown, where it is drawn; in a frame of its strike, whose art reaches out
    /// to meet its target, the standing frame's. The standing figure's box if its art has nothing solid.
    /// </summary>
    public override Rect GetFigureBox()
    {
        var shown =
            myRenderer.Sprite is { } frame && frames.IsStrike(frame) ? frames.GetIdleSprite() : myRenderer.Sprite;
        return FigureMeasure.BoundsOf(myRenderer, shown) ?? base.GetFigureBox();
    }

    /// <summary>The box that the figure fills in any frame of its standing or walking that has been drawn, or in this one.</summary>
    public override Rect GetReachBox()
    {
        var box = GetFigureBox();
        return frames.StandingReach() is { } reach ? box.Union(myRenderer.PlaceSolid(GetIdleSprite(), reach)) : box;
    }

    public override float GetNumberLift() => Math.Max(0, barHeight + NumberOverBars);

    /// <summary>The health bar over the unit.</summary>
    public Node HpBar => HpGage.Node;

    public Sprite GetIdleSprite() => frames.GetIdleSprite();

    public bool IsName(string state) => ani.State == state;

    public bool BodySkilling() => IsName(Enums.ANI_SKILL);

    public bool BodyAttakcing() => ani.State is not (Enums.ANI_IDLE or Enums.ANI_WALK or Enums.ANI_DEAD);

    public void DoFadeIn() => TweenHelper.Inst.DoFadeIn(Node);

    public void DoIdleTick() => ShowLooping(frames.idleClips);

    public void DoWalkTick() => ShowLooping(frames.walkClips);

    public void DoAttackTick() => ShowOnce(frames.attackClips);

    public void DoDeadTick() => ShowOnce(frames.deadClips);

    public void SetRendererSprite(Sprite sprite) => myRenderer.Sprite = sprite;

    public override void SetRot(Vector2 direction) =>
        bodyTransform.Scale = bodyTransform.Scale with
        {
            X = float.CopySign(bodyTransform.Scale.X, direction.X > 0 ? 1 : -1),
        };

    /// <summary>Death is final: after it nothing changes the animation until the next set-up.</summary>
    public override void DoAnimation(UnitAniType aniType)
    {
        if (currentAniType is UnitAniType.DEAD or UnitAniType.BOSS_DEAD)
            return;
        if (aniType != currentAniType)
            aniIndex = 0;
        base.DoAnimation(aniType);
        ani.Play(
            aniType switch
            {
                UnitAniType.IDLE => Enums.ANI_IDLE,
                UnitAniType.WALK => Enums.ANI_WALK,
                UnitAniType.ATTACK => Enums.ANI_ATTACK,
                UnitAniType.ATTACK_SKILL => Enums.ANI_SKILL,
                UnitAniType.DEAD => Enums.ANI_DEAD,
                _ => Enums.ANI_BOSSDEAD,
            }
        );
    }

    /// <summary>Shows the cast bar, which empties over a skill's wind-up.</summary>
    public void DoSkillGage(float duration)
    {
        Tween.Kill(SkillGage);
        SkillGage.Show(1);
        Tween.Float(1, 0, duration, SkillGage.Show).Eased(Ease.Linear).On(SkillGage).OnComplete(SkillGage.Node.Hide);
    }

    public void StopSkillGage()
    {
        Tween.Kill(SkillGage);
        SkillGage.Node.Hide();
    }

    /// <summary>The boss's defeat: it shakes and reddens until the dungeon removes it.</summary>
    public void BossClearAnimation(float duration)
    {
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, Node);
        TweenHelper.Inst.GenerateTween(AnimationTweenType.BOSS_DEAD, Node, myRenderer, bodyTransform, duration);
        Halt();
        DoAnimation(UnitAniType.BOSS_DEAD);
        TweenHelper.Inst.DoBossDead(Node);
    }

    protected override void DoTakeDamageAnimation()
    {
        if (FlashDue())
            TweenHelper.Inst.DoTakeDamage(Node);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        CatchUpHeldFrame();
        ani.Speed =
            !isAlive ? 1
            : AniAttacking() ? TimeManager.Inst.timeSpd
            : GetAniSpeed();
    }

    /// <summary>Whether the hero stands behind the body, where it is drawn over.</summary>
    public bool HidesHero()
    {
        if (minionLevelType != EnemyLevelType.BOSS || !isAlive || UnitManager.Inst.playerHero is not { } hero)
            return false;
        var offset = hero.GetMyPos() - GetMyPos();
        return offset.Y > 0 && offset.Y < BodyHeight * bodySize && MathF.Abs(offset.X) < BodyHalfWidth * bodySize;
    }

    private void BuildBody()
    {
        AddShadow(bodyTransform, width: 0.85f);
        EfftectPoint = bodyTransform.AddChild("EffectPoint", new(0, 0.4f));
        myRenderer = bodyTransform.AddChild("Figure").Add(new SpriteRenderer());
        bodyTransform.Add(new SeeThrough(this));
        ani = bodyTransform.Add(new Animator("minion"));
        ani.EventRaised += eventHandler.Receive;
        effectSpawner = Node.Add(new StatusEffectSpawner(myRenderer, () => this, myRenderer));
        HpGage = Node.AddOnChild(new FieldBar(Color.FromHex("#f0504f")));
        SkillGage = Node.AddOnChild(new FieldBar(Color.FromHex("#ffd24a")));
        foreach (
            var kind in (AnimationTweenType[])
                [AnimationTweenType.TAKE_DAMAGE, AnimationTweenType.DEAD, AnimationTweenType.FADE_IN]
        )
            TweenHelper.Inst.GenerateTween(kind, Node, myRenderer);
    }

    private void Dress()
    {
        frames = AnimationDataBox.Inst.GetClip(GetMinionIndex());
        var rankScale = RankScaleOf(minionLevelType);
        var size = bodySize = BodySizeOf(GetMinionInformation(), minionLevelType);
        bodyTransform.SetScale(size);
        figureSize = new Vector2(frames.FigureWidth, frames.FigureTop) * size;
        myCollider.Shape = minionLevelType == EnemyLevelType.BOSS ? BossCapsule : defaultCapsuleSize;
        var barScale = MathF.Sqrt(rankScale);
        barHeight = frames.FigureTop * size + BarGap + FieldBar.Height * barScale / 2;
        HpGage.Place(barHeight, barScale);
        SkillGage.Place(barHeight + FieldBar.Height * barScale, barScale);
    }

    private static float RankScaleOf(EnemyLevelType rank) =>
        rank switch
        {
            EnemyLevelType.BOSS => BossScale,
            EnemyLevelType.MIDDLE_BOSS => middleBossScale,
            _ => 1,
        };

    /// <summary>The scale of a minion's body, and so of its figure, for its kind and rank.</summary>
    public static float BodySizeOf(MinionInformation kind, EnemyLevelType rank) =>
        Math.Max(SmallestSize, kind.defaultMinionSize) * RankScaleOf(rank);

    /// <summary>
    /// Makes a kind's frames ready at every detail at which a minion of that rank is drawn standing through one of the
    /// cameras, the field's and the map's: the first frame of its kind brings the others in with it.
    /// </summary>
    public static void MakeFramesReady(MinionIndex kind, EnemyLevelType rank, params ReadOnlySpan<Camera> cameras)
    {
        var size = BodySizeOf(MinionDataBox.Inst.GetMinionInformation(kind), rank);
        SpriteRenderer.MakeReady(AnimationDataBox.Inst.GetIdleSprite(kind), Matrix3x2.CreateScale(size), cameras);
    }

    /// <summary>
    /// The sprites that a minion of the kind and rank shows on the field, each with the least and most detail at which
    /// it is shown: its clips' frames as <see cref="MakeFramesReady"/> makes them ready, and its icon at any.
    /// </summary>
    public static List<(Sprite, float, float)> SpritesOf(
        MinionIndex kind,
        EnemyLevelType rank,
        params ReadOnlySpan<Camera> cameras
    )
    {
        var idle = AnimationDataBox.Inst.GetIdleSprite(kind);
        var size = BodySizeOf(MinionDataBox.Inst.GetMinionInformation(kind), rank);
        var (least, most) = SpriteRenderer.DetailsOf(idle, Matrix3x2.CreateScale(size), cameras);
        List<(Sprite, float, float)> sprites = [];
        if (most > 0)
            sprites.AddRange(new[] { idle }.Concat(idle.Kin ?? []).Select(frame => (frame, least, most)));
        sprites.Add((MinionDataBox.Inst.GetMinionInformation(kind).IconImage, 0, float.PositiveInfinity));
        return sprites;
    }

    private void ResetLook()
    {
        myRenderer.Color = Color.White;
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, Node);
        TweenHelper.Inst.StopTween(AnimationTweenType.DEAD, Node);
        TweenHelper.Inst.DoClear(myRenderer);
        StopSkillGage();
        SetRendererSprite(GetIdleSprite());
        (aniIndex, heldFrame) = (0, null);
        ani.Restart(Enums.ANI_IDLE);
    }

    private void ShowDeathTint()
    {
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, Node);
        TweenHelper.Inst.DoDead(Node);
    }

    private void UpdateHpGage()
    {
        if (HPCurrent > 0 && HPCurrent < HPStart && !HasHudBar())
            HpGage.Show(GetHpPer());
        else
            HpGage.Node.Hide();
    }

    private void ShowLooping(Sprite[] set)
    {
        if (aniIndex >= set.Length)
            aniIndex = 0;
        ShowOnce(set);
    }

    private void ShowOnce(Sprite[] set)
    {
        if (aniIndex >= set.Length)
            return;
        heldFrame = ani.IsHeld ? set[aniIndex] : null;
        if (heldFrame is null)
            SetRendererSprite(set[aniIndex]);
        aniIndex++;
    }

    /// <summary>After a hold, the figure shows the frame that its clip has come to.</summary>
    private void CatchUpHeldFrame()
    {
        if (heldFrame is null || ani.IsHeld)
            return;
        SetRendererSprite(heldFrame);
        heldFrame = null;
    }
}
