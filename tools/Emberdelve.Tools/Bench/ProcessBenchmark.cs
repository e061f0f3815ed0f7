using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>The game's process against one that only opens an empty window.</summary>
public sealed class ProcessBenchmark : IBenchmark
{
    private const int Runs = 5;

    // A loaded machine may make the loop drop a few updates, seen or not.
    private const double MostlyOnTime = 0.9;

    public IEnumerable<Figure> Measure()
    {
        var profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            // The first start warms the caches.
            Probe.Figures(Subject.Start, profile);
            var runs = Enumerable
                .Range(0, Runs)
                .Select(_ =>
                    (Bare: Probe.Figures(Subject.BareWindow, profile), Game: Probe.Figures(Subject.Start, profile))
                )
                .ToList();
            var startup = Figure.Median(runs.Select(run => run.Game[FirstFrame]));
            var play = Probe.Figures(Subject.Play, profile);
            var still = Probe.Figures(Subject.Still, profile);
            return
            [
                new("startup_seconds", startup),
                new("startup_over_bare_window", startup / Bare(FirstFrame), AtMost: 8),
                new("still_screen_cpu_cores", still[StillCpu], AtMost: 0.5),
                // The share of the town's drawn frames that copied the map's kept picture rather than drawing it.
                new(KeptMapShare, play[KeptMapShare]),
                // The share that drew only where the frame differs from the last, over the map's kept picture.
                new(ChangedAreasShare, play[ChangedAreasShare]),
                new("still_screen_frames_drawn_per_second", still[StillDrawn]),
                new("minimised_over_visible_cpu", play[MinimisedCpu] / play[VisibleCpu], AtMost: 0.2),
                // A minimised game plays on; it only draws nothing. A busy machine drops updates of both alike.
                new(MinimisedUpdates, play[MinimisedUpdates]),
                new(
                    "minimised_over_visible_updates",
                    play[MinimisedUpdates] / play[VisibleUpdates],
                    AtLeast: MostlyOnTime
                ),
            ];

            double Bare(string name) => Figure.Median(runs.Select(run => run.Bare[name]));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }
}
