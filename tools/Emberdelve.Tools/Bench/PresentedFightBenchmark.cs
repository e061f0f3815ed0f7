/*
 * Runs the fight probe twice, first with the usual number of minions and then with the crowd, and
 * turns the printed values into named figures, some with limits. The runs follow one another,
 * since Probe.Figures reads a process to its end before returning, and they share one temporary
 * profile folder. A probe that fails throws, so no partial figures are returned.
 */
using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>
/// The heaviest fight as the window plays it, each in a process of its own: its first minute, and a crowd four times
/// as large to see how drawing grows with it.
/// </summary>
public sealed class PresentedFightBenchmark : IBenchmark
{
    private const int Crowd = 4 * FightBenchmark.Minions;
    /// <summary>
    /// Serves both as the key the probe prints and as the reported name, so it must match the
    /// probe's spelling.
    /// </summary>
    private const string DrawCalls = "gl_draw_calls";
    private const string TextureBinds = "texture_binds";

    public IEnumerable<Figure> Measure()
    {
        var profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            var fight = Probe.Figures(Subject.Fight, profile, $"{FightBenchmark.Minions}");
            var crowd = Probe.Figures(Subject.Fight, profile, $"{Crowd}");
            // Goes to the error stream, which keeps the note out of standard output.
            Console.Error.WriteLine($"Presented frames leave out {Presented.LeftOut}.");
            // Keeps the crowd's figures apart from those of the usual fight, which bear the same
            // names.
            var crowded = $"_at_{Crowd}_minions";
            // Built in full before the folder is deleted; a name the probe did not print throws
            // here. The crowd's drawing limits follow from this run's own fight: 30 draw calls
            // there allow the crowd 60, though it has four times the minions.
            return
            [
                new("presented_fight_times_real_time", fight["presented_fight_times_real_time"], AtLeast: 8),
                new("fight_frame_cpu_p50_ms", fight["fight_frame_cpu_p50_ms"]),
                new("fight_frame_cpu_p99_ms", fight["fight_frame_cpu_p99_ms"], AtMost: 4),
                new("fight_frame_wall_p99_ms", fight["fight_frame_wall_p99_ms"]),
                new("presented_fight_bytes_per_frame", fight["presented_fight_bytes_per_frame"]),
                new(DrawCalls, fight[DrawCalls], AtMost: 40),
                new(TextureBinds, fight[TextureBinds], AtMost: 40),
                new("fight_quads", fight["fight_quads"]),
                new(DrawCalls + crowded, crowd[DrawCalls], AtMost: 2 * fight[DrawCalls]),
                new(TextureBinds + crowded, crowd[TextureBinds], AtMost: 2 * fight[TextureBinds]),
                new("pictures_made_in_fight", fight["pictures_made_in_fight"], AtMost: 0),
                new("fight_methods_compiled_on_main_thread", fight["fight_methods_compiled_on_main_thread"]),
                new("first_fight_frame_cpu_ms", fight["first_fight_frame_cpu_ms"], AtMost: 16),
                new("first_fight_frame_wall_ms", fight["first_fight_frame_wall_ms"]),
                new("slowest_fight_frame_over_median", fight["slowest_fight_frame_over_median"], AtMost: 3),
                new("fight_gc_pause_max_ms", fight["fight_gc_pause_max_ms"], AtMost: 10),
                new("fight_gc_pause_wall_max_ms", fight["fight_gc_pause_wall_max_ms"]),
                new("fight_sprite_pages", fight["fight_sprite_pages"]),
                new("fight_sprite_pages_cleared", fight["fight_sprite_pages_cleared"]),
                new("fight_peak_resident_megabytes", fight["fight_peak_resident_megabytes"]),
                new("fight_peak_resident_megabytes" + crowded, crowd["fight_peak_resident_megabytes"]),
            ];
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }
}
