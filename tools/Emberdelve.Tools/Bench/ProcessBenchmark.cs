using System.Diagnostics;
using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>The game's process against one that only opens an empty window.</summary>
public sealed class ProcessBenchmark : IBenchmark
{
    private const int Runs = 5;
    private const double BytesPerMegabyte = 1 << 20;

    // A loaded machine may make the loop drop a few updates.
    private const double MostlyOnTime = 0.9;

    public IEnumerable<Figure> Measure()
    {
        var profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            // The first start warms the caches.
            Probe(Subject.Start, profile);
            var runs = Enumerable
                .Range(0, Runs)
                .Select(_ => (Bare: Probe(Subject.BareWindow, profile), Game: Probe(Subject.Start, profile)))
                .ToList();
            var startup = Figure.Median(runs.Select(run => run.Game[FirstFrame]));
            var play = Probe(Subject.Play, profile);
            return
            [
                new("startup_seconds", startup),
                new("startup_over_bare_window", startup / Bare(FirstFrame), AtMost: 8),
                new("memory_megabytes", play[Memory] / BytesPerMegabyte),
                new("memory_over_bare_window", play[Memory] / Bare(Memory), AtMost: 3),
                new("minimised_over_visible_cpu", play[MinimisedCpu] / play[VisibleCpu], AtMost: 0.2),
                // A minimised game plays on; it only draws nothing.
                new(MinimisedUpdates, play[MinimisedUpdates], AtLeast: MostlyOnTime * Time.FramesPerSecond),
            ];

            double Bare(string name) => Figure.Median(runs.Select(run => run.Bare[name]));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>A probe's figures. Its first frame is timed from here, so that the runtime's own start counts.</summary>
    private static Dictionary<string, double> Probe(Subject subject, string profile)
    {
        string[] arguments = [typeof(ProbeTool).Assembly.Location, "probe", subject.ToString(), profile];
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

        Dictionary<string, double> figures = [];
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [var name, var value])
                figures[name] = name == FirstFrame ? watch.Elapsed.TotalSeconds : double.Parse(value);
        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The {subject} probe failed.");
    }
}
