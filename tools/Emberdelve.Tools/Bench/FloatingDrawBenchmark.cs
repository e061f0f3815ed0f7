namespace Emberdelve.Tools;

/// <summary>
/// What adding the heaviest fight's floating texts and its particles to the draw list costs the main thread, each kind
/// alone, over the seconds of the fight at which its other figures are read, against its sprites. Every frame is
/// played and painted as the window's loop does it; before it is painted, the renderers of each kind are drawn into a
/// list of their own, asked for ahead as the frame's queue asks for them, and that alone is timed, so that what each
/// kept of the frame before is as in play. The texts are those that the frame draws: the update's last step switches
/// off those that cannot reach the view, and that step is timed with the update, in the presented fight's frames.
/// </summary>
public sealed class FloatingDrawBenchmark : IBenchmark
{
    // Half of what they cost against the sprites when this was first measured: 2.3 to 2.6 times as much.
    private const double MostOverSprites = 1.2;

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var arena = FightBenchmark.HeaviestFight();
        var presented = new Presented(arena.Game);
        presented.Play(PresentedProbe.MeasuredFromSecond * Time.FramesPerSecond);

        var list = new DrawList { PixelsPerUnit = presented.Painter.List.PixelsPerUnit };
        var frames = (PresentedProbe.MeasuredToSecond - PresentedProbe.MeasuredFromSecond) * Time.FramesPerSecond;
        var (text, particle, sprite) = (new Kind(), new Kind(), new Kind());
        var inFlight = 0.0;
        for (var frame = 0; frame < frames; frame++)
        {
            arena.Game.Frame();
            var view = WorldToScreen();
            // The three kinds in turn, so that whatever else the machine does falls on them alike.
            text.Draw(Shown<WorldText>(), list, view);
            var effects = Shown<ParticleEffect>();
            particle.Draw(effects, list, view);
            inFlight += effects.Sum(effect => ((ParticleEffect)effect).ParticleCount);
            sprite.Draw(Shown<SpriteRenderer>(), list, view);
            presented.MixAndPaint();
        }
        return
        [
            new("fight_floating_texts", text.Renderers / frames),
            new("fight_floating_text_quads", text.Quads / frames),
            new("fight_floating_texts_draw_list_cpu_ms", text.Milliseconds / frames),
            new("fight_particle_effects", particle.Renderers / frames),
            new("fight_particles_in_flight", inFlight / frames),
            new("fight_particle_quads", particle.Quads / frames),
            new("fight_particles_draw_list_cpu_ms", particle.Milliseconds / frames),
            new("fight_sprite_quads", sprite.Quads / frames),
            new("fight_sprites_draw_list_cpu_ms", sprite.Milliseconds / frames),
            new(
                "fight_floating_texts_and_particles_over_sprites_draw_list",
                (text.Milliseconds + particle.Milliseconds) / sprite.Milliseconds,
                AtMost: MostOverSprites
            ),
        ];
    }

    /// <summary>The sums, over the measured frames, of drawing the renderers of one kind.</summary>
    private sealed class Kind
    {
        public double Milliseconds { get; private set; }
        public double Quads { get; private set; }
        public double Renderers { get; private set; }

        public void Draw(Renderer[] renderers, DrawList list, in Matrix3x2 view)
        {
            list.Clear();
            var began = ThreadClock.Nanoseconds();
            RenderQueue.Paint(renderers, list, view);
            Milliseconds += (ThreadClock.Nanoseconds() - began) / 1e6;
            (Quads, Renderers) = (Quads + list.QuadCount, Renderers + renderers.Length);
        }
    }

    /// <summary>The fight camera's view, as it places the world on the screen.</summary>
    private static Matrix3x2 WorldToScreen()
    {
        var camera = MainCamera.Inst.GetCamera();
        return Matrix3x2.CreateScale(camera.ScreenUnitsPerWorldUnit) with
        {
            Translation = camera.WorldToScreen(Vector2.Zero),
        };
    }

    /// <summary>The renderers of a kind that a frame draws, in the order of the tree.</summary>
    private static Renderer[] Shown<T>()
        where T : Renderer => [.. Scenes.FindAll<T>().Where(renderer => renderer.IsShown && renderer.Enabled)];
}
