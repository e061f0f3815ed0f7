namespace Emberdelve.Game;

/// <summary>One playing of the recipe that a <see cref="ParticleIndex"/> names. It emits for a while, then lets its particles end.</summary>
public sealed class ParticleObject(ParticleIndex index) : Component, IPooled
{
    private ParticleEffect myParticle = null!;

    /// <summary>Seconds of game time left to emit, and then to fade.</summary>
    private float CurrentT;
    private bool isDespawning;

    public ParticleIndex myIndex => index;
    public ParticleType particleType { get; private set; }

    bool IPooled.InUse => GetEnable();

    private float DespawnT => myParticle.LongestLifetime;

    public bool GetEnable() => Node.Visible;

    public void SetEnable(Vector2 pos, bool allowRight = true) =>
        DoEnable(ParticleType.BURST, pos, scale: new(allowRight ? 1 : -1, 1));

    public void SetEnableAngle(Vector2 pos, float angle) => DoEnable(ParticleType.BURST, pos, Vector2.One, angle);

    public void SetEnableRange(Vector2 pos, float range) => DoEnable(ParticleType.BURST, pos, scale: new(range));

    public void SetEnableAttach(Vector2 pos, float duration, SpriteRenderer? shape = null)
    {
        DoEnable(shape is null ? ParticleType.ATTACH : ParticleType.ATTACH_SPRTE, pos, Vector2.One);
        (CurrentT, myParticle.Duration, myParticle.ShapeSprite) = (duration, duration, shape);
    }

    public void SetEnableDistance(Vector2 startPos, Vector2 endPos, float duration)
    {
        DoEnable(ParticleType.DISTANCE, startPos, Vector2.One, IAngle.Angle360(startPos, endPos));
        CurrentT = duration + DespawnT; // Ends it even if a change of scene kills the move.
        Node.MoveTo(endPos, duration).Eased(Ease.Linear).OnComplete(StartDespawn);
    }

    public void SetDisable()
    {
        if (particleType == ParticleType.DISTANCE)
            Tween.Kill(Node);
        Node.Hide();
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
