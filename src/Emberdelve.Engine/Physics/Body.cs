namespace Emberdelve.Engine;

/// <summary>Moves its node by a velocity in every physics step. There is no gravity, and bodies never turn.</summary>
public sealed class Body : Component
{
    private Vector2 force;
    private Vector2 stepStart;
    private Vector2 stepEnd;
    private Vector2? shownAt;

    /// <summary>A kinematic body ignores forces and is never pushed; a dynamic one is stopped by solid colliders.</summary>
    public bool IsKinematic { get; set; }
    public Vector2 Velocity { get; set; }
    public float Mass { get; set; } = 1f;

    /// <summary>The rate at which a dynamic body loses speed, per second.</summary>
    public float Damping { get; set; }

    /// <summary>Set during a step in which the solver moves this body.</summary>
    internal bool IsSolved { get; set; }

    public void AddImpulse(Vector2 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    /// <summary>Pushes for the length of the next step.</summary>
    public void AddForce(Vector2 newtons) => force += newtons;

    protected override void OnShow() => Runtime.System<PhysicsWorld>().Bodies.Add(this);

    protected override void OnHide()
    {
        Runtime.System<PhysicsWorld>().Bodies.Remove(this);
        (Velocity, force, stepStart) = (Vector2.Zero, Vector2.Zero, stepEnd);
    }

    internal void BeginStep()
    {
        if (!IsKinematic)
            Velocity = (Velocity + force / Mass * Time.StepSeconds) / (1f + Damping * Time.StepSeconds);
        (force, IsSolved, stepStart) = (Vector2.Zero, false, Node.LocalPosition);
    }

    internal void EndStep()
    {
        if (!IsSolved && Velocity != Vector2.Zero)
            Node.Position += Velocity * Time.StepSeconds;
        stepEnd = Node.LocalPosition;
    }

    /// <summary>Shows the body part of the way through its last step, unless something has moved it since.</summary>
    internal void Smooth(float fraction)
    {
        if (stepStart != stepEnd && Node.LocalPosition == stepEnd)
            shownAt = Node.LocalPosition = Vector2.Lerp(stepStart, stepEnd, fraction);
    }

    internal void Unsmooth()
    {
        if (shownAt == Node.LocalPosition)
            Node.LocalPosition = stepEnd;
        shownAt = null;
    }
}
