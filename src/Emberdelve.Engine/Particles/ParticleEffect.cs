using System.Runtime.CompilerServices;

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

    // How many particles all swarms have in flight: an effect with none reads only its swarms' blending.
    private int inFlight;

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

    /// <summary>
    /// One emitter's particles. Swarms lie in their effect's own array, so that drawing an effect reaches each swarm's
    /// particles straight from it; a particle holds no references, so those that end are left where they lay.
    /// </summary>
    private struct Swarm(Emitter emitter)
    {
        public readonly Emitter Emitter = emitter;
        public Particle[] Particles = [];

        /// <summary>For an emitter whose particles are left in the world, the space of each at its birth.</summary>
        public Particle.Space[] Births = [];
        public int Count;

        /// <summary>The pictures of its sprites, as a drawing of the swarm fetches them.</summary>
        public readonly Particle.SpritePicture[] Pictures =
            emitter.Sprites.Length == 1 ? [] : new Particle.SpritePicture[emitter.Sprites.Length];
        public int Born;

        /// <summary>When the first of its particles ends: until then, none needs looking at.</summary>
        public float FirstEnd = float.PositiveInfinity;

        public readonly Span<Particle> InFlight => Particles.AsSpan(0, Count);

        /// <summary>Makes room for this many particles in all, at least twice what it had if it had any.</summary>
        public void MakeRoom(int particles)
        {
            if (particles <= Particles.Length)
                return;
            var room = Particles.Length == 0 ? particles : Math.Max(particles, 2 * Particles.Length);
            var grown = new Particle[room];
            InFlight.CopyTo(grown);
            Particles = grown;
            if (!Emitter.WorldSpace)
                return;
            var births = new Particle.Space[room];
            Births.AsSpan(0, Count).CopyTo(births);
            Births = births;
        }

        public void Add(in Particle particle, in Matrix3x2 frame)
        {
            if (Emitter.WorldSpace)
                Births[Count] = Particle.Scaled(Emitter, frame);
            Particles[Count++] = particle;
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

    public int ParticleCount => inFlight;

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
        foreach (ref var swarm in swarms.AsSpan())
            if (swarm.Particles.Length == 0)
                swarm.MakeRoom(swarm.Emitter.MostAlive(Duration));
    }

    /// <summary>Stops emitting, and lets the particles in flight end their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        (time, IsPlaying, inFlight) = (0, false, 0);
        foreach (ref var swarm in swarms.AsSpan())
            (swarm.Count, swarm.Born, swarm.FirstEnd) = (0, 0, float.PositiveInfinity);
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
        foreach (ref var swarm in swarms.AsSpan())
        {
            if (time >= swarm.FirstEnd)
                RemoveEnded(ref swarm);
            if (IsPlaying)
                Emit(ref swarm);
        }
    }

    protected override void Draw(DrawList list)
    {
        // Most effects have nothing in flight, between their bursts or after them, and leave the list as their swarms
        // would: blending as the last of them does, and its look made anew if any of them blends otherwise.
        if (inFlight == 0)
        {
            foreach (ref readonly var swarm in swarms.AsSpan())
                list.Additive = swarm.Emitter.Additive;
            return;
        }
        DrawSwarms(list);
    }

    // Kept apart, so that an effect with nothing in flight does not set up the room that drawing particles takes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawSwarms(DrawList list)
    {
        var frame = Frame;
        // Swarms of one scale, as most of an effect's are, share their frame.
        var (scale, scaled) = (float.NaN, default(Particle.Space));
        foreach (ref readonly var swarm in swarms.AsSpan())
        {
            var emitter = swarm.Emitter;
            list.Additive = emitter.Additive;
            if (swarm.Count == 0)
                continue;
            var moment = new Particle.Moment(emitter, time, Color, swarm.Pictures);
            var particles = swarm.InFlight;
            if (emitter.WorldSpace)
            {
                DrawLeftInWorld(list, moment, particles, swarm.Births.AsSpan(0, particles.Length));
                continue;
            }
            if (emitter.Scale != scale)
                (scale, scaled) = (emitter.Scale, Particle.Scaled(emitter, frame));
            foreach (ref readonly var particle in particles)
                particle.Draw(list, moment, scaled);
        }
    }

    // Few swarms leave their particles in the world: their loop has code of its own, so that the swarm loop above has
    // one particle's drawing compiled into it, and the compiler's room for it is spent on that one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawLeftInWorld(
        DrawList list,
        in Particle.Moment moment,
        ReadOnlySpan<Particle> particles,
        ReadOnlySpan<Particle.Space> births
    )
    {
        for (var i = 0; i < particles.Length; i++)
            particles[i].Draw(list, moment, births[i]);
    }

    private void Emit(ref Swarm swarm)
    {
        var emitter = swarm.Emitter;
        var due = emitter.BornBy(time, Duration);
        if (swarm.Born >= due)
            return;
        // A new effect's swarms are made the size that they need at once, not doubled up to it burst by burst.
        if (swarm.Particles.Length == 0)
            swarm.MakeRoom(emitter.MostAlive(Duration));
        swarm.MakeRoom(swarm.Count + due - swarm.Born);
        var random = Runtime.System<Scatter>().Random;
        inFlight += due - swarm.Born;
        for (; swarm.Born < due; swarm.Born++)
            swarm.Add(new Particle(emitter, time, RadiusOf(emitter), random), Frame);
    }

    private float RadiusOf(Emitter emitter) =>
        ShapeRadius is { } radius ? radius / emitter.Scale
        : ShapeSprite is { IsDestroyed: false } sprite
        && emitter.Recipe is { Shape: not EmitterShape.Ring, Radius: > 0 }
            ? sprite.Bounds.Width / 2 * SpriteShapeShare / emitter.Scale
        : emitter.Recipe.Radius;

    private void RemoveEnded(ref Swarm swarm)
    {
        // A particle is large: those that stay where they are are not copied onto themselves.
        var all = swarm.InFlight;
        var (kept, firstEnd) = (0, float.PositiveInfinity);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].IsOver(time))
                continue;
            if (kept != i)
            {
                all[kept] = all[i];
                if (swarm.Emitter.WorldSpace)
                    swarm.Births[kept] = swarm.Births[i];
            }
            if (all[kept].End < firstEnd)
                firstEnd = all[kept].End;
            kept++;
        }
        inFlight -= swarm.Count - kept;
        (swarm.Count, swarm.FirstEnd) = (kept, firstEnd);
    }
}
