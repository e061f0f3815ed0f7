namespace Emberdelve.Game.World;

// Walking, dashing, being pushed, and choosing whom to walk to.
public abstract partial class LivingEntity
{
    private const float DashPower = 10;
    private const float DashTime = 0.1f;
    private const float NuckBackForce = 12;
    private const float NuckBackTime = 0.05f;
    private const float CorpseDamping = 6;
    private const float bashRealeaseSpd = 2;
    private const float BodySnapDistance = 0.1f;
    private const float WallProbeLength = 1;
    private const float TeleportGap = 0.5f;

    private Body myRig = null!;
    private Tween? glide;

    /// <summary>Seconds until the unit looks for the nearest enemy again.</summary>
    private float closestUpdateTime;

    public Collider myCollider { get; private set; } = null!;
    public bool isDashing { get; private set; }

    /// <summary>Where the body rests within the unit.</summary>
    protected Vector2 rockDefaultPos { get; set; }

    private static float DeadForce => Chance.Range(2f, 7f);

    public bool IsDashing() => isDashing;

    public Vector2 GetColliderPos(Vector2 point) => myCollider.ClosestPoint(point);

    public void SetColliderEnables(bool on) => myCollider.Enabled = on;

    public virtual void SetRot(Vector2 direction) { }

    /// <summary>Puts the unit on <paramref name="position"/> at once, its figure with it: it is drawn where it is put.</summary>
    public void UpdatePosition(Vector2 position)
    {
        glide?.Kill();
        Node.Position = position;
        apart = Vector2.Zero;
        LeaveStep();
        SetDrawOffset(Vector2.Zero);
        MarkParted();
    }

    public virtual void DoMove(Vector2 direction, bool updateRot)
    {
        if (!isAlive)
        {
            DoRealease();
        }
        else if (!isDashing)
        {
            SetVelocity(direction.Normalized() * GetMoveSpeed() * Enums.defaultGridSize);
            DoAnimation(UnitAniType.WALK);
            if (updateRot)
                SetRot(direction);
        }
    }

    /// <summary>Stops the unit, unless a dash carries it.</summary>
    public virtual void DoRealease() => Halt();

    public void DoForce(Vector2 direction, float power) => SetVelocity(direction * power / myRig.Mass);

    public void DoNuckBackAnimation(Vector2 direction)
    {
        DoForce(direction, NuckBackForce);
        DoDash(NuckBackTime);
    }

    public void DoSlashDash(Vector2 direction)
    {
        ShowDash(direction);
        DoForce(direction, DashPower);
        DoDash(DashTime);
    }

    /// <summary>For a while nothing stops the unit, so that an impulse carries it.</summary>
    public void DoDash(float duration)
    {
        isDashing = true;
        CancelDelayed(EndDash);
        After(duration, EndDash);
    }

    public void DoTweenMove(Vector2 target, float duration)
    {
        glide?.Kill();
        glide = Node.MoveTo(target, duration).Eased(Ease.OutSine);
    }

    /// <summary>A unit that a wall keeps from its target steps through to it.</summary>
    protected void WallTeleportCheck(Vector2 direction)
    {
        if (
            automoveTarget is null
            || Physics.Ray(GetMyPos(), direction, WallProbeLength, UnitManager.justWallsLayer) is null
        )
            return;
        var target = automoveTarget.GetMyPos();
        if (Physics.Ray(target, -direction, Vector2.Distance(target, GetMyPos()), UnitManager.justWallsLayer) is null)
            return;
        UpdatePosition(target + target.DirectionTo(GetMyPos()) * TeleportGap);
        ShowDash(direction);
        SetRot(direction);
    }

    /// <summary>The enemy to head for in this step. The nearest is looked up a few times a second; a dead one is dropped.</summary>
    protected LivingEntity? Retarget()
    {
        closestUpdateTime -= Time.Delta;
        if (closestUpdateTime <= 0 || automoveTarget is null)
        {
            automoveTarget = GetClosestUnit();
            closestUpdateTime = Chance.Range(0.1f, 0.3f);
            OnRetargeted();
        }
        return automoveTarget = automoveTarget is { isAlive: true } ? automoveTarget : null;
    }

    protected virtual void OnRetargeted() { }

    protected void Halt()
    {
        if (!isDashing)
            (myRig.IsKinematic, myRig.Velocity) = (true, Vector2.Zero);
    }

    /// <summary>Throws a dying unit along a direction, to slide to a stop.</summary>
    protected void PushCorpse(Vector2 direction)
    {
        DoForce(direction == Bearing.None ? Vector2.Zero : direction, DeadForce);
        myRig.Damping = CorpseDamping;
    }

    protected void AddSolidBody(Shape shape, int layer)
    {
        myRig = Node.Add(new Body { IsKinematic = true });
        myCollider = Node.Add(new Collider(shape, layer));
    }

    private void SetVelocity(Vector2 velocity) =>
        (myRig.IsKinematic, myRig.Damping, myRig.Velocity) = (false, 0, velocity);

    private void EndDash() => isDashing = false;

    private void ShowDash(Vector2 direction) =>
        ParticleManager.Inst.SpawnParticleAngle(ParticleIndex.HERO_DASH, GetMyPos(), (-direction).ToAngle());

    private void RealeaseBodyPos() =>
        bodyTransform.LocalPosition =
            Vector2.Distance(bodyTransform.LocalPosition, rockDefaultPos) > BodySnapDistance
                ? Maths.MoveTowards(bodyTransform.LocalPosition, rockDefaultPos, FixedTime() * bashRealeaseSpd)
                : rockDefaultPos;
}
