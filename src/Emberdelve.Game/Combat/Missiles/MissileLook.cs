/*
 * Builds on attach the trail, particles and face that the template asks for, each of which may be
 * absent. MissileObject calls Begin when arming, to undo the last flight's changes, and End when
 * the flight is over, then waits FadeSeconds before pooling. The sprite has a child node of its
 * own, so its spin leaves the heading on this node alone.
 */
namespace Emberdelve.Game.World;

/// <summary>A projectile's sprite and what trails it. Its node is raised to flying height and turned to the heading.</summary>
public sealed class MissileLook(MissileTemplate template) : Component
{
    private const float TrailSeconds = 0.2f;
    private const float TrailWidth = 0.3f;

    private ParticleEffect? particles;
    private TrailRenderer? trail;
    private Sprite? face;

    public SpriteRenderer myRenderer { get; private set; } = null!;

    /// <summary>
    /// Particles come before a trail, so a look with both waits for the particles' lifetime only.
    /// </summary>
    public MissielTrailSimulateType trailType =>
        particles is not null ? MissielTrailSimulateType.PARTICLE
        : trail is not null ? MissielTrailSimulateType.TRAILRENDERER
        : template.Size > 0 ? MissielTrailSimulateType.SPRITE
        : MissielTrailSimulateType.NONE;

    /// <summary>Seconds that the trail needs to vanish once the projectile has ended.</summary>
    public float FadeSeconds =>
        trailType switch
        {
            MissielTrailSimulateType.PARTICLE => particles!.LongestLifetime,
            MissielTrailSimulateType.TRAILRENDERER => TrailSeconds,
            _ => 0,
        };

    public void Begin()
    {
        (Node.LocalPosition, Node.Rotation, myRenderer.Enabled) = (new(0, template.Height), 0, true);
        myRenderer.Sprite = face; // A thrower may have given it another for its last flight.
        // The projectile has already been moved to its new start, so points kept from the last
        // flight would draw a streak between the two places.
        trail?.Clear();
    }

    public void End()
    {
        myRenderer.Enabled = false;
        particles?.Stop();
    }

    protected override void OnAttach()
    {
        var order = template.Height > 0 ? FieldOrder.Air : FieldOrder.Ground;
        if (template.Trail is { } color)
            trail = Node.Add(
                new TrailRenderer(order)
                {
                    Color = color,
                    Seconds = TrailSeconds,
                    Width = TrailWidth * template.Size,
                }
            );
        if (template.Effect is { } effect)
            particles = Node.Add(new ParticleEffect(effect, order));
        face = template.Size > 0 ? Art.Get($"missiles/{template.Index}") : null;
        // Made even without a face, so that Begin and End can use the renderer unchecked.
        myRenderer = Node.AddChild(new Node("Sprite") { Scale = new(template.Size) })
            .Add(new SpriteRenderer(face, order + 1));
        // Updates serve only the spin, so a look that does not spin goes without them.
        Enabled = template.Spin != 0;
    }

    protected override void OnUpdate() =>
        myRenderer.Node.Rotation = (myRenderer.Node.Rotation + template.Spin * Time.Delta) % 360;
}
