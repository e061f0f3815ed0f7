using System.Diagnostics;

namespace Emberdelve.Tools;

/// <summary>
/// Plays the real program on a real store in its profile, kills it at random moments, moves its clock back and forth,
/// and damages its profile between runs. After each kill it checks the store against what the log says was saved.
/// </summary>
public sealed partial class CrashRun : IDisposable
{
    private const string FakeTimeLibrary = "libfaketime.so.1";

    /// <summary>Every this many runs, one begins on a damaged profile, each kind of damage in turn.</summary>
    private const int RunsPerDamage = 3;

    /// <summary>Every this many runs, the clock is set back, or forward again to the real time.</summary>
    private const int RunsPerSwing = 2;

    /// <summary>The furthest back that the clock is set, in hours.</summary>
    private const int LongestSwingHours = 30;

    private readonly Random chance;
    private readonly int seed;
    private readonly TextWriter report;
    private readonly string profile = Directory.CreateTempSubdirectory("emberdelve-crash-").FullName;
    private readonly string backup = Directory.CreateTempSubdirectory("emberdelve-crash-copy-").FullName;
    private readonly Process screen;
    private readonly string display;
    private readonly string? fakeTime;
    private readonly Stopwatch watch = Stopwatch.StartNew();

    // When each run ended, and how far back its clock was set.
    private readonly List<(int OffsetHours, TimeSpan Ended)> endings = [];
    private int offsetHours;

    public CrashRun(int seed, bool moveClock, TextWriter report)
    {
        (this.seed, this.report) = (seed, report);
        chance = new Random(seed);
        if (moveClock)
            fakeTime =
                FindFakeTime()
                ?? throw new InvalidOperationException(
                    "--clock needs libfaketime. On Debian: apt-get install faketime"
                );
        screen = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1200x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        display = $":{screen.StandardOutput.ReadLine()}";
        Prepare();
    }

    public CrashFigures Figures { get; } = new();

    /// <summary>Kills the program <paramref name="kills"/> times, with about the given inputs in all.</summary>
    public static int Run(
        int seed,
        int inputs,
        int kills,
        bool clock,
        bool damage,
        TextWriter output,
        TextWriter faults
    )
    {
        using var run = new CrashRun(seed, clock, faults);
        run.Play(inputs, kills, clock, damage);
        run.Figures.Print(output);
        return run.Figures.IsSound ? 0 : 1;
    }

    public void Play(int inputs, int kills, bool clock, bool damage)
    {
        var perRun = Math.Max(1, inputs / Math.Max(1, kills));
        for (var runs = 0; Figures.Kills < kills && runs < 4 * kills + 4; runs++)
        {
            if (clock && runs % RunsPerSwing == 1)
                Swing();
            var harm =
                damage && runs % RunsPerDamage == 1
                    ? (CrashDamage)(1 + runs / RunsPerDamage % (Enum.GetValues<CrashDamage>().Length - 1))
                    : CrashDamage.None;
            if (harm == CrashDamage.None)
                PlayAndKill(chance.Next(1, 2 * perRun));
            else
                PlayDamaged(harm);
            endings.Add((offsetHours, watch.Elapsed));
        }
    }

    public void Dispose()
    {
        screen.Kill();
        screen.WaitForExit();
        screen.Dispose();
        Directory.Delete(profile, recursive: true);
        Directory.Delete(backup, recursive: true);
    }

    private static string? FindFakeTime() =>
        Directory.Exists("/usr/lib")
            ? Directory
                .EnumerateFiles("/usr/lib", FakeTimeLibrary, SearchOption.AllDirectories)
                .FirstOrDefault(path => Path.GetFileName(Path.GetDirectoryName(path)) == "faketime")
            : null;

    /// <summary>A player who has come through the guide's start, on a store in the profile, at the real time.</summary>
    private void Prepare()
    {
        using var game = new GameDriver(seed, clock: new ManualClock(DateTimeOffset.UtcNow), onProfileStore: true);
        game.EnterTown();
        game.Quit();
        foreach (var file in Directory.EnumerateFiles(game.ProfileFolder))
            File.Copy(file, Path.Combine(profile, Path.GetFileName(file)), overwrite: true);
        File.Delete(Path.Combine(profile, "running.lock"));
    }

    /// <summary>Sets the clock back by some hours, or forward again to the real time.</summary>
    private void Swing()
    {
        offsetHours = offsetHours == 0 ? -chance.Next(1, LongestSwingHours + 1) : 0;
        Figures.ClockSwings++;
    }

    /// <summary>
    /// The real minutes since the last run whose clock was not behind this one's. A clock that is set back cannot move
    /// the last stamp on, so the time of such runs counts as away once the clock is right again: it really passed.
    /// </summary>
    private double RealMinutesAway() =>
        endings.LastOrDefault(ending => ending.OffsetHours >= offsetHours) is { Ended: var ended }
        && ended > TimeSpan.Zero
            ? (watch.Elapsed - ended).TotalMinutes
            : double.PositiveInfinity;

    private void Fail(string what)
    {
        Figures.UnexplainedFailures++;
        report.WriteLine($"unexplained, seed {seed} kill {Figures.Kills} clock {offsetHours:+0;-0;0}h: {what}");
    }

    private CrashChild Start() => new(display, profile, chance.Next(), fakeTime, offsetHours);
}
