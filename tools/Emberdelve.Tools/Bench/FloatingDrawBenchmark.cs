namespace Emberdelve.Tools;

/// <summary>
/// What adding the heaviest fight's floating texts and its particles to the draw list costs the main thread, each kind
/// alone, at the moment of the fight at which its other figures are read. The fight is held still there, and the same
/// renderers are drawn into a list again and again, so that only the drawing is timed; its figures beside it are there
/// to hold them against.
/// </summary>
public sealed class FloatingDrawBenchmark : IBenchmark
{
    private const int Rounds = 400;

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var arena = FightBenchmark.HeaviestFight();
        var presented = new Presented(arena.Game);
        presented.Play(PresentedProbe.MeasuredFromSecond * Time.FramesPerSecond);

        var camera = Scenes
            .FindAll<Camera>()
            .Where(camera => camera.IsShown && camera.Enabled)
            .MaxBy(camera => camera.Order)!;
        var view = Matrix3x2.CreateScale(camera.ScreenUnitsPerWorldUnit) with
        {
            Translation = camera.WorldToScreen(Vector2.Zero),
        };
        var list = new DrawList { PixelsPerUnit = presented.Painter.List.PixelsPerUnit };
        Renderer[] texts = [.. Shown<WorldText>()];
        Renderer[] particles = [.. Shown<ParticleEffect>()];
        Renderer[] sprites = [.. Shown<SpriteRenderer>()];

        // Each round times the three kinds in turn, so that whatever else the machine does falls on them alike.
        var (textTimes, particleTimes, spriteTimes) = (new double[Rounds], new double[Rounds], new double[Rounds]);
        var (textQuads, particleQuads, spriteQuads) = (0, 0, 0);
        for (var round = 0; round < Rounds; round++)
        {
            (textTimes[round], textQuads) = Draw(texts);
            (particleTimes[round], particleQuads) = Draw(particles);
            (spriteTimes[round], spriteQuads) = Draw(sprites);
        }
        var (text, particle, sprite) = (
            Figure.Median(textTimes),
            Figure.Median(particleTimes),
            Figure.Median(spriteTimes)
        );
        return
        [
            new("fight_floating_texts", texts.Length),
            new("fight_floating_text_quads", textQuads),
            new("fight_floating_texts_draw_list_cpu_ms", text),
            new("fight_particle_effects", particles.Length),
            new("fight_particle_quads", particleQuads),
            new("fight_particles_draw_list_cpu_ms", particle),
            new("fight_sprite_quads", spriteQuads),
            new("fight_sprites_draw_list_cpu_ms", sprite),
            new("fight_floating_texts_and_particles_over_sprites_draw_list", (text + particle) / sprite),
        ];

        (double Milliseconds, int Quads) Draw(Renderer[] renderers)
        {
            list.Clear();
            var began = ThreadClock.Nanoseconds();
            foreach (var renderer in renderers)
                renderer.Paint(list, view);
            var taken = (ThreadClock.Nanoseconds() - began) / 1e6;
            return (taken, list.QuadCount);
        }
    }

    /// <summary>The renderers of a kind that a frame draws, in the order of the tree.</summary>
    private static IEnumerable<T> Shown<T>()
        where T : Renderer => Scenes.FindAll<T>().Where(renderer => renderer.IsShown && renderer.Enabled);
}
