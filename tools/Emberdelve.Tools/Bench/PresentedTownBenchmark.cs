/*
 * Runs the town probe once in a temporary profile folder and reports four of its printed values,
 * of which only the speed has a limit.
 */
using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>The town as the window plays it, in a process of its own.</summary>
public sealed class PresentedTownBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        var profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            var town = Probe.Figures(Subject.Town, profile);
            return
            [
                new("presented_town_times_real_time", town["presented_town_times_real_time"], AtLeast: 60),
                new("town_frame_cpu_p99_ms", town["town_frame_cpu_p99_ms"]),
                new("town_frame_wall_p99_ms", town["town_frame_wall_p99_ms"]),
                new("presented_town_bytes_per_frame", town["presented_town_bytes_per_frame"]),
            ];
        }
        finally
        {
            // Runs even when the probe throws; by then its process has normally exited, as
            // Probe.Figures waits for that.
            Directory.Delete(profile, recursive: true);
        }
    }
}
