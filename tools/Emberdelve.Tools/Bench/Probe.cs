using System.Diagnostics;
using System.Globalization;
using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>Starts a probe in a process of its own, as the program would be started.</summary>
public static class Probe
{
    public static Process Start(Subject subject, string profile, params string[] more)
    {
        string[] arguments = [typeof(ProbeTool).Assembly.Location, "probe", subject.ToString(), profile, .. more];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        // On a machine without a sound card the game would play silent and never load its music; a device that plays
        // nothing makes it mix its sound as a player's game does, so that what the sound holds and costs is counted.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start)!;
    }

    /// <summary>A probe's figures. Its first frame is timed from here, so that the runtime's own start counts.</summary>
    public static Dictionary<string, double> Figures(Subject subject, string profile, params string[] more)
    {
        var watch = Stopwatch.StartNew();
        using var process = Start(subject, profile, more);
        Dictionary<string, double> figures = [];
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [var name, var value])
                figures[name] =
                    name == FirstFrame ? watch.Elapsed.TotalSeconds : double.Parse(value, CultureInfo.InvariantCulture);
        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The {subject} probe failed.");
    }

    /// <summary>The resident memory of a process that only opens an empty window: the median of a few.</summary>
    public static double BareWindowMemory(string profile, int runs = 3) =>
        Figure.Median(Enumerable.Range(0, runs).Select(_ => Figures(Subject.BareWindow, profile)[Memory]));
}
