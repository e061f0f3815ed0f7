using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// What every fighting unit shares: its team, health, stats, statuses, skill slots and movement. Each kind builds its
/// own parts when it is attached to a node.
/// </summary>
public abstract partial class LivingEntity(UnitType kind) : Component, IPooled
{
    /// <summary>The attack range of a unit that reaches everything from where it stands.</summary>
    protected const float UnlimitedRange = 999;

    private const float LowestText = 0.5f;
    private static readonly Vector2 DamageTextSpawnRange = new(0.8f, 1.2f);

    public UnitType unitType => kind;
    public TeamType teamType { get; private set; }
    public UnitAniType currentAniType { get; protected set; }

    /// <summary>Whether the unit is taken from its pool.</summary>
    public bool IsPooling { get; private set; }
    public bool isAlive { get; private set; }

    /// <summary>Set during a boss's entrance, when no hit counts.</summary>
    public bool isAnimating { get; private set; }
    public bool IsRessurectionAble { get; private set; }

    /// <summary>The enemy that automatic movement heads for.</summary>
    public LivingEntity? automoveTarget { get; set; }
    public UnitStatusBox? statusBox { get; private set; }

    /// <summary>Holds the drawn body, so that it can be shaken and scaled without moving the unit.</summary>
    public Node bodyTransform { get; private set; } = null!;

    /// <summary>Holds the body and its shadow where the figure is drawn, a little beside the unit's real position.</summary>
    protected Node lookTransform { get; private set; } = null!;

    bool IPooled.InUse => IsPooling;

    /// <summary>In these dungeons nobody moves, and everybody reaches every enemy.</summary>
    protected static bool StandsAndFights =>
        GameManager.Inst.dungeonType
            is DungeonType.LIMIT_DUNGEON
                or DungeonType.LADDER_DUNGEON
                or DungeonType.TIMER_LADDER_DUNGEON;

    protected SortingGroup group { get; private set; } = null!;

    private Vector2 drawOffset;

    /// <summary>World units that the field's parting draws the figure off, so that it is not drawn into another.</summary>
    private Vector2 apart;
    protected virtual Animator? stateCheckingAni => null;

    public HeroObject? GetHeroObject() => this as HeroObject;

    public KnightObject? GetKnightObject() => this as KnightObject;

    public MinionObject? GetMinionObject() => this as MinionObject;

    public RockObject? GetRockObject() => this as RockObject;

    public BossRockObject? GetBossRockObject() => this as BossRockObject;

    public LadderHeroObject? GetLadderHeroObject() => this as LadderHeroObject;

    public bool IsMinion() => kind == UnitType.MINION;

    public bool IsHero() => kind == UnitType.HERO;

    public TeamType GetTeamType() => teamType;

    public bool GetPooling() => IsPooling;

    public bool GetAlive() => isAlive;

    public bool IsAnimating() => isAnimating;

    public bool RessurectionAble() => IsRessurectionAble;

    public void SetAlive(bool alive) => isAlive = alive;

    public void SetAnimating(bool on) => isAnimating = on;

    public void SetRessurectionAble(bool on) => IsRessurectionAble = on;

    public virtual void SetTeamType(TeamType team) => teamType = team;

    public virtual string GetNameString() => "";

    public virtual Sprite? GetIconImage() => null;

    /// <summary>The sprite that an effect played on the unit emits from; none plays it where the unit stands.</summary>
    public virtual SpriteRenderer? GetParticleSprite() => null;

    public virtual int GetLevel() => 1;

    /// <summary>The sprite that effects on the unit's body take their shape from.</summary>
    public abstract SpriteRenderer GetBodyRenderer();

    public Vector2 GetMyPos() => Node.Position;

    /// <summary>
    /// World units that the figure, its bar and its numbers are drawn from the unit's real position, leaving out a step
    /// that it takes into a blow.
    /// </summary>
    public Vector2 GetDrawOffset() => drawOffset;

    public void SetDrawOffset(Vector2 offset)
    {
        drawOffset = offset;
        lookTransform.LocalPosition = drawOffset + lunge + kick + apart + lean;
    }

    /// <summary>World units that the figure is drawn off the rest of its drawing so as not to stand in another's.</summary>
    public Vector2 GetApart() => apart;

    /// <summary>
    /// World units that the figure is drawn back from where it stands while its pose leans past where it stands at
    /// rest, so that a swing's lean does not carry its body into the one in front of it.
    /// </summary>
    private Vector2 lean;

    /// <summary>The figure's draw back for its lean, as <see cref="SetLean"/> last set it.</summary>
    public Vector2 GetLean() => lean;

    protected void SetLean(Vector2 value)
    {
        if (lean == value)
            return;
        lean = value;
        lookTransform.LocalPosition = drawOffset + lunge + kick + apart + lean;
    }

    public void SetApart(Vector2 value)
    {
        apart = value;
        lookTransform.LocalPosition = drawOffset + lunge + kick + apart + lean;
    }

    /// <summary>Takes the figure's parting into its offset, where it is drawn the same: the offset then starts from it.</summary>
    public void KeepApart() => (drawOffset, apart) = (drawOffset + apart, Vector2.Zero);

    /// <summary>The figure's offset and parting together, as the field's parting of the last frame left them.</summary>
    private Vector2 lastParted;

    /// <summary>World units that the figure has been drawn off its body's place since the last frame's parting, beyond its walk.</summary>
    public Vector2 MovedSinceParted() => drawOffset + apart - lastParted;

    /// <summary>Marks where the field's parting leaves the figure in this frame.</summary>
    public void MarkParted() => lastParted = drawOffset + apart;

    /// <summary>The share of a sprite's box that the figure in it fills, across and up: pictures keep a margin.</summary>
    private static readonly Vector2 FilledShare = new(0.8f, 0.85f);

    /// <summary>About how wide and tall the figure is drawn, in world units.</summary>
    public virtual Vector2 GetFigureSize() => GetBodyRenderer().Bounds.Size * FilledShare;

    /// <summary>The box that the figure's body fills in the world where it is drawn, as it stands.</summary>
    public virtual Rect GetFigureBox()
    {
        var (feet, size) = (GetDrawnPos(), GetFigureSize());
        return new(feet.X - size.X / 2, feet.Y, size.X, size.Y);
    }

    /// <summary>
    /// The box that the figure's body may fill in any frame that it shows while it stands, walks or strikes, where it is
    /// drawn: for room kept round it, which should not change with every frame.
    /// </summary>
    public virtual Rect GetReachBox() => GetFigureBox();

    /// <summary>Puts the figure among the others by the foot of its body as drawn: what stands lower is drawn in front.</summary>
    public void SortByFeet(float footLine) => GameManager.SetSortingOrder(group, footLine, 0);

    /// <summary>The order in which the figure is drawn among the others: higher is in front.</summary>
    public int GetDrawOrder() => group.Order;

    /// <summary>Where the unit's feet are drawn, in the step of a blow too.</summary>
    public Vector2 GetDrawnPos() => GetMyPos() + lookTransform.LocalPosition;

    public virtual Vector2 GetBodyPos() => GetMyPos();

    /// <summary>World units that the unit's numbers start above the usual height, so that they clear its head.</summary>
    public virtual float GetNumberLift() => 0;

    /// <summary>Where the unit's numbers and words rise from: over the head of its figure as it is drawn.</summary>
    public Vector2 GetNumberPos() => GetDrawnPos() + new Vector2(0, GetNumberLift());

    public virtual Node GetEffectPoint() => bodyTransform;

    public Node GetBodyTransform() => bodyTransform;

    public Vector2 GetTextPos() =>
        GetMyPos()
        + new Vector2(
            Chance.Range(-0.5f, 0.5f) * DamageTextSpawnRange.X,
            Chance.Range(LowestText, DamageTextSpawnRange.Y)
        );

    /// <summary>Where a blow's impact shows: somewhere on the figure as it is drawn, not on the unit's real place.</summary>
    public Vector2 GetDamageParticlePos() =>
        GetDrawnPos() + new Vector2(Chance.Range(-0.3f, 0.3f), Chance.Range(0, 0.6f));

    public static Vector2 PickRandomParticlePos() => Chance.InsideUnitCircle() * new Vector2(0, 0.5f);

    /// <summary>The nearest unit of those that this one fights.</summary>
    public LivingEntity? GetClosestUnit() => FightStageManager.Inst.GetClosestUnit(kind, GetMyPos());

    public bool AniAttacking() =>
        stateCheckingAni is { State: var state }
        && (IsHero() ? state == Enums.ANI_DEFAULTATTACK : state != Enums.ANI_IDLE);

    public bool AniSkilling() => stateCheckingAni?.State == Enums.ANI_SKILL;

    public float GetAniSpeed() =>
        TimeManager.Inst.IsTimeStuck() ? 0
        : AniAttacking() ? TimeManager.Inst.timeSpd
        : 1;

    public virtual void SetEnable()
    {
        (IsPooling, IsRessurectionAble) = (true, false);
        Node.Show();
    }

    /// <summary>Hides the unit and hands it back to its pool.</summary>
    public virtual void SetDisable()
    {
        (isAlive, IsPooling) = (false, false);
        ClearGage();
        Node.Hide();
    }

    /// <summary>Makes the unit ready for a fight. It begins one full interval away from its first attack.</summary>
    public virtual void InitializeStats()
    {
        stackChecker.ClearAll();
        ClearStatuses();
        ResetASPD();
    }

    public virtual void InitializeFight() { }

    public virtual void DoResetRound() => SetColliderEnables(true);

    public void DoStartFight()
    {
        ClearGage();
        GetUnitStatusBox(spawnAble: true);
    }

    public virtual void DoAnimation(UnitAniType aniType) => currentAniType = aniType;

    public virtual void DoDefaultAttack()
    {
        if (GetClosestUnit() is not null)
            DoAnimation(UnitAniType.ATTACK);
    }

    public void StartBossSpawning(float duration)
    {
        isAnimating = true;
        CancelDelayed(DelayAnimatingOff);
        After(duration, DelayAnimatingOff);
    }

    /// <summary>The unit's box in the HUD. A minion has none: it draws its own bar.</summary>
    public UnitStatusBox? GetUnitStatusBox(bool spawnAble)
    {
        if (spawnAble && statusBox is null && !IsMinion())
            FightUIManager.Inst.SpawnGage(this);
        return statusBox;
    }

    public void SetStatusBox(UnitStatusBox? box) => statusBox = box;

    /// <summary>Whether the HUD shows this unit's health, in which case no bar is drawn with it on the field.</summary>
    public bool HasHudBar() =>
        DungeonManager.Inst is { } fight && (fight.roundBossMinion == this || fight.bossRockObject == this);

    public bool HasStatusBox() => statusBox is not null;

    public void ClearGage()
    {
        if (HasStatusBox())
            FightUIManager.Inst.RemoveGage(this);
    }

    /// <summary>The physics step at the game's speed.</summary>
    protected static float FixedTime() => TimeManager.Inst.FixedTime();

    protected static SpriteRenderer AddShadow(Node parent, float width) =>
        parent
            .AddChild("Shadow")
            .Add(new SpriteRenderer(Art.Get("effects/shadow"), order: -100) { Size = new(width, width * 0.36f) });

    protected override void OnAttach()
    {
        statusEffect.Initialize(this);
        group = Node.Add(new SortingGroup());
        lookTransform = Node.AddChild("LookTransform");
        bodyTransform = lookTransform.AddChild("BodyTransform");
    }

    protected override void OnStep()
    {
        if (!isAlive)
            return;
        RealeaseBodyPos();
        AttackProgress();
        StatusProgress();
    }

    protected override void OnUpdate()
    {
        StepLunge();
        StepKick();
        GameManager.SetSortingOrder(group, GetDrawnPos().Y, 0);
    }

    private void DelayAnimatingOff() => isAnimating = false;
}
