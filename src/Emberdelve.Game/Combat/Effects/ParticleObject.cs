using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>One playing of the recipe that a <see cref="ParticleIndex"/> names. It emits for a while, then lets its particles end.</summary>
/// <remarks>
/// Each way of showing it starts from the recipe's own place, turn and size, so nothing of its last showing is left.
/// </remarks>
public sealed class ParticleObject(ParticleIndex index) : Component, IPooled
{
    private ParticleEffect myParticle = null!;

    /// <summary>Seconds of game time left to emit, and then to fade.</summary>
    private float CurrentT;
    private bool isDespawning;

    public ParticleIndex myIndex => index;
    public ParticleType particleType { get; private set; }

    // Shown under a unit that has since been destroyed, it went with it.
    bool IPooled.InUse => GetEnable() || !Node.Exists();

    private float DespawnT => myParticle.LongestLifetime;

    public bool GetEnable() => Node.Visible;

    /// <param name="allowRight">Recipes face right; false turns the effect round to face left.</param>
    public void SetEnable(Vector2 pos, bool allowRight = true) =>
        DoEnable(ParticleType.BURST, pos, scale: new(allowRight ? 1 : -1, 1));

    /// <summary>Plays where a unit stands, turned as it is, over its particle sprite if it has one.</summary>
    public void SetEnable(LivingEntity attachedTarget)
    {
        DoEnable(ParticleType.BURST, attachedTarget.GetMyPos(), Vector2.One, attachedTarget.Node.Rotation);
        UpdateSpriteRenderer(attachedTarget.GetParticleSprite());
    }

    /// <summary>Plays tipped back about the horizontal and the vertical axis, by these degrees.</summary>
    /// <remarks>Seen from above, a tipped effect is as much shorter as the cosine of its tilt.</remarks>
    public void SetEnable(Vector2 pos, Vector2 angles) =>
        DoEnable(
            ParticleType.BURST,
            pos,
            new(MathF.Cos(float.DegreesToRadians(angles.Y)), MathF.Cos(float.DegreesToRadians(angles.X)))
        );

    /// <summary>A slash plays at the recipe's own pace, whatever the swing's.</summary>
    public void SetEnableSlash(Vector2 pos, float playSpd) => SetEnable(pos);

    /// <summary>A chain or a ring takes its shape from its recipe; only its place is given.</summary>
    public void SetEnable(Vector2 pos, float angle, float range) => SetEnable(pos);

    /// <inheritdoc cref="SetEnable(Vector2, float, float)"/>
    public void SetEnable(Vector2 pos, float range) => SetEnable(pos);

    /// <summary>The recipe has its own colours; only the place is given.</summary>
    public void SetEnable(Vector2 pos, Color startColor) => SetEnable(pos);

    /// <summary>Plays again where it is: the links of a chain are drawn by its recipe.</summary>
    public void SetEnable(Vector2[] chainPositions) => DoEnable(ParticleType.BURST, Node.Position, Vector2.One);

    /// <summary>Plays on a node and moves with it, until its time is up.</summary>
    public void SetEnable(Node parentTp)
    {
        Node.SetParent(parentTp);
        DoEnable(ParticleType.ATTACH, parentTp.Position, Vector2.One);
        Node.LocalPosition = Vector2.Zero;
    }

    public void SetEnableAngle(Vector2 pos, float angle) => DoEnable(ParticleType.BURST, pos, Vector2.One, angle);

    public void SetEnableRange(Vector2 pos, float range) => DoEnable(ParticleType.BURST, pos, scale: new(range));

    public void SetEnableAttach(Vector2 pos, float duration, SpriteRenderer? shape = null)
    {
        DoEnable(shape is null ? ParticleType.ATTACH : ParticleType.ATTACH_SPRTE, pos, Vector2.One);
        UpdateSpriteRenderer(shape);
        UpdateDuration(duration);
    }

    public void SetEnableDistance(Vector2 startPos, Vector2 endPos, float duration)
    {
        DoEnable(ParticleType.DISTANCE, startPos, Vector2.One, IAngle.Angle360(startPos, endPos));
        CurrentT = duration + DespawnT; // Ends it even if a change of scene kills the move.
        Node.MoveTo(endPos, duration).Eased(Ease.Linear).OnComplete(StartDespawn);
    }

    /// <summary>Emits for this many seconds of game time from now, then fades.</summary>
    public void UpdateDuration(float duration)
    {
        (CurrentT, myParticle.Duration) = (duration, duration);
        myParticle.Play();
    }

    /// <summary>Makes the effect's room for its particles now, as its first burst would.</summary>
    public void MakeRoomAhead() => myParticle.MakeRoom();

    /// <summary>Plays over a sprite, wherever its own node is; none plays it where it stands.</summary>
    public void UpdateSpriteRenderer(SpriteRenderer? target) => myParticle.ShapeSprite = target;

    /// <summary>Starts emitting from the beginning, or stops and lets what was emitted end.</summary>
    public void SetParticles(bool on)
    {
        if (on)
            myParticle.Play();
        else
            myParticle.Stop();
    }

    public void SetDisable()
    {
        if (particleType == ParticleType.DISTANCE)
            Tween.Kill(Node);
        Node.Hide();
        if (Node.Parent != ParticleManager.Inst.Node)
            Node.SetParent(ParticleManager.Inst.Node);
    }

    protected override void OnAttach() =>
        myParticle = Node.Add(
            new ParticleEffect(
                index.ToString(),
                index == ParticleIndex.GROUND_CRACK ? FieldOrder.Ground : FieldOrder.Air
            )
        );

    protected override void OnUpdate()
    {
        myParticle.Speed = TimeManager.Inst.GetTweenSpeed();
        if ((CurrentT -= Time.Delta * myParticle.Speed) > 0)
            return;
        if (isDespawning)
            SetDisable();
        else
            StartDespawn();
    }

    private void DoEnable(ParticleType type, Vector2 pos, Vector2 scale, float angle = 0)
    {
        (particleType, CurrentT, isDespawning) = (type, DespawnT, false);
        (Node.Position, Node.Scale, Node.Rotation) = (pos, scale, angle);
        (myParticle.Duration, myParticle.ShapeSprite) = (null, null);
        Node.Show();
    }

    private void StartDespawn()
    {
        (isDespawning, CurrentT) = (true, DespawnT);
        myParticle.Stop();
    }
}
