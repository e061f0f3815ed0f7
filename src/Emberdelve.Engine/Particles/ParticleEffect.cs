using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// Plays a recipe of <c>content/effects</c>, from the start each time its node is shown. Without a window it makes no
/// particles.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    // Particles keep to the middle of a sprite's box, where the figure is.
    private const float SpriteShapeShare = 0.6f;

    private readonly Swarm[] swarms;
    private float time;

    public ParticleEffect(string name, int order = 0)
        : this(Effects.Get(name), order) { }

    public ParticleEffect(Emitter[] emitters, int order = 0)
        : base(order)
    {
        Layer = RenderLayers.Details;
        swarms = Array.ConvertAll(emitters, emitter => new Swarm(emitter));
        DrawnFrom = swarms;
        LongestLifetime = emitters.Select(e => e.Recipe.Delay + e.Recipe.Life.Most).DefaultIfEmpty().Max();
    }

    private sealed record Swarm(Emitter Emitter)
    {
        public List<Particle> Particles { get; } = [];
        public int Born { get; set; }

        /// <summary>When the first of its particles ends: until then, none needs looking at.</summary>
        public float FirstEnd { get; set; } = float.PositiveInfinity;

        public void Add(in Particle particle)
        {
            Particles.Add(particle);
            if (particle.End < FirstEnd)
                FirstEnd = particle.End;
        }
    }

    /// <summary>Particles have a generator of their own, so that showing them never changes the game.</summary>
    private sealed class Scatter : RuntimeSystem
    {
        public Random Random { get; } = new(0);
    }

    /// <summary>Seconds from the start until the last particle of the first burst is gone.</summary>
    public float LongestLifetime { get; }

    public bool PlaysOnShow { get; set; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>How fast the effect runs; 1 is as written.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Goes on while the time scale is 0.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Replaces every emitter's own duration.</summary>
    public float? Duration { get; set; }

    /// <summary>Replaces every emitter's own radius.</summary>
    public float? ShapeRadius { get; set; }

    /// <summary>If set, the effect plays over this sprite, wherever its own node is.</summary>
    public SpriteRenderer? ShapeSprite { get; set; }

    public int ParticleCount => swarms.Sum(swarm => swarm.Particles.Count);

    protected override bool DrawsInWorldSpace => true;

    private Matrix3x2 Frame =>
        ShapeSprite is { IsDestroyed: false } sprite
            ? Matrix3x2.CreateTranslation(sprite.Bounds.Center)
            : Node.WorldMatrix;

    /// <summary>Begins emitting from the start. Particles already in flight are removed.</summary>
    public void Play()
    {
        Clear();
        IsPlaying = true;
    }

    /// <summary>
    /// Makes each swarm the room that its first burst would make: behind a loading cover, so that an effect made ahead
    /// makes none while a fight plays it. Without a window no particle is made, nor room for one.
    /// </summary>
    public void MakeRoom()
    {
        if (!Runtime.IsPresenting)
            return;
        foreach (var swarm in swarms)
            if (swarm.Particles.Capacity == 0)
                swarm.Particles.Capacity = swarm.Emitter.MostAlive(Duration);
    }

    /// <summary>Stops emitting, and lets the particles in flight end their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        (time, IsPlaying) = (0, false);
        foreach (var swarm in swarms)
        {
            swarm.Particles.Clear();
            (swarm.Born, swarm.FirstEnd) = (0, float.PositiveInfinity);
        }
    }

    protected override void OnShow()
    {
        if (PlaysOnShow)
            Play();
    }

    protected override void OnHide() => Clear();

    protected override void OnLateUpdate()
    {
        if (!Runtime.IsPresenting)
            return;
        time += Speed * (Unscaled ? Time.FrameSeconds : Time.Delta);
        foreach (var swarm in swarms)
        {
            if (time >= swarm.FirstEnd)
                RemoveEnded(swarm);
            if (IsPlaying)
                Emit(swarm);
        }
    }

    protected override void Draw(DrawList list)
    {
        // Most effects have swarms with nothing in flight, between their bursts or after them.
        Matrix3x2? frame = null;
        foreach (var swarm in swarms)
        {
            list.Additive = swarm.Emitter.Recipe.Additive;
            if (swarm.Particles.Count == 0)
                continue;
            var scaled = Particle.Scaled(swarm.Emitter, frame ??= Frame);
            foreach (ref var particle in CollectionsMarshal.AsSpan(swarm.Particles))
                particle.Draw(list, time, scaled, Color);
        }
    }

    private void Emit(Swarm swarm)
    {
        var emitter = swarm.Emitter;
        var due = emitter.BornBy(time, Duration);
        if (swarm.Born >= due)
            return;
        // A new effect's lists are made the size that they need at once, not doubled up to it burst by burst.
        var particles = swarm.Particles;
        if (particles.Capacity == 0)
            particles.Capacity = emitter.MostAlive(Duration);
        particles.EnsureCapacity(particles.Count + due - swarm.Born);
        var random = Runtime.System<Scatter>().Random;
        for (; swarm.Born < due; swarm.Born++)
            swarm.Add(new Particle(emitter, time, RadiusOf(emitter), Frame, random));
    }

    private float RadiusOf(Emitter emitter) =>
        ShapeRadius is { } radius ? radius / emitter.Scale
        : ShapeSprite is { IsDestroyed: false } sprite
        && emitter.Recipe is { Shape: not EmitterShape.Ring, Radius: > 0 }
            ? sprite.Bounds.Width / 2 * SpriteShapeShare / emitter.Scale
        : emitter.Recipe.Radius;

    private void RemoveEnded(Swarm swarm)
    {
        // A particle is large: those that stay where they are are not copied onto themselves.
        var all = CollectionsMarshal.AsSpan(swarm.Particles);
        var (kept, firstEnd) = (0, float.PositiveInfinity);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].IsOver(time))
                continue;
            if (kept != i)
                all[kept] = all[i];
            if (all[kept].End < firstEnd)
                firstEnd = all[kept].End;
            kept++;
        }
        swarm.Particles.RemoveRange(kept, swarm.Particles.Count - kept);
        swarm.FirstEnd = firstEnd;
    }
}
