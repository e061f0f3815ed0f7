using System.Diagnostics;
using System.Globalization;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A game started through <c>./run</c> on a copy of a signed-in profile, and pressed through the sign-in on the
/// virtual screen as soon as each button shows. Its times come from the lines of its own log.
/// </summary>
public sealed class StartedGame : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(1);

    private readonly Process process;
    private readonly string log;
    private readonly DateTime launched;
    private int linesRead;

    private StartedGame(string profile, string? cacheFolder)
    {
        log = Path.Combine(profile, "logs", "game.log");
        var run = Path.Combine(Path.GetDirectoryName(Content.Root)!, "run");
        var start = new ProcessStartInfo(run, ["--profile", profile])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (cacheFolder is not null)
            start.Environment[Content.CacheFolderVariable] = cacheFolder;
        launched = DateTime.UtcNow;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private readonly List<string> printed = [];

    /// <summary>Seconds from the launch of <c>./run</c> to the first picture.</summary>
    public double FirstFrame { get; private set; }

    /// <summary>Seconds from the launch of <c>./run</c> to the town, uncovered.</summary>
    public double Town { get; private set; }

    /// <summary>Seconds from the launch of <c>./run</c> to the end of the logo's drop, when the checks begin.</summary>
    public double LogoDropped { get; private set; }

    /// <summary>
    /// The seconds that the game's main thread ran between the first frame and the town: its own time, which leaves
    /// out every wait, and also what the machine's other programs take.
    /// </summary>
    public double TownMainThreadSeconds { get; private set; }

    /// <param name="cacheFolder">The caches to start with, if not this process's.</param>
    public static StartedGame Run(SignedInAccount account, string profile, string? cacheFolder = null)
    {
        account.CopyTo(profile);
        var game = new StartedGame(profile, cacheFolder);
        try
        {
            game.FirstFrame = game.AwaitLine(DesktopGame.FirstFrameLine);
            var firstFrame = game.MainThreadSeconds();
            game.LogoDropped = game.AwaitLine(Step(LoadingSceneStep.CHECK_INTERNET));
            game.AwaitLine(Step(LoadingSceneStep.READY_LOGIN));
            game.PressUntil(account.GuestButton, Step(LoadingSceneStep.CHOOSE_SERVER));
            game.PressUntil(account.ServerButton, Step(LoadingSceneStep.DATA_LOADING));
            game.Town = game.AwaitLine(LoadingSceneManager.MainShownLine);
            game.TownMainThreadSeconds = game.MainThreadSeconds() - firstFrame;
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The seconds that the game's main thread has run, as the kernel counts them. <c>./run</c> becomes the game, so
    /// the process's first thread is the game's main one. It is read as soon as a line of the log is seen: the thread
    /// runs on meanwhile for the few milliseconds of a poll.
    /// </summary>
    private double MainThreadSeconds()
    {
        var fields = File.ReadAllText($"/proc/{process.Id}/task/{process.Id}/schedstat").Split(' ');
        return long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9;
    }

    private void Keep(string? line)
    {
        if (line is null)
            return;
        lock (printed)
            printed.Add(line);
    }

    private string Printed()
    {
        lock (printed)
            return string.Join('\n', printed);
    }

    /// <summary>Writes each line of the game's log so far with its time since the launch: where the start's time went.</summary>
    public void WriteTimeline(TextWriter to)
    {
        foreach (var line in ReadLines())
        {
            var parts = line.Split(' ', 3);
            if (
                parts.Length == 3
                && DateTime.TryParse(parts[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at)
            )
                to.WriteLine($"  {(at.ToUniversalTime() - launched).TotalSeconds, 6:0.000} s  {parts[2]}");
        }
    }

    private static string Step(LoadingSceneStep step) => LoadingScenePanel.StepLine + step;

    /// <summary>Clicks a button until the game shows that it has seen the click: a box may still be opening.</summary>
    private void PressUntil(Vector2 button, string line)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Click(button);
            try
            {
                AwaitLine(line, Retry);
                return;
            }
            catch (TimeoutException) when (watch.Elapsed < MostWait) { }
        }
    }

    /// <summary>Lets the game play on, then reads its resident memory and the cores it uses.</summary>
    public (double Bytes, double Cores) Settle(TimeSpan first, TimeSpan span)
    {
        Thread.Sleep(first);
        process.Refresh();
        var before = process.TotalProcessorTime;
        var threadsBefore = ThreadTicks();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(span);
        process.Refresh();
        var cores = (process.TotalProcessorTime - before) / watch.Elapsed;
        if (Environment.GetEnvironmentVariable(Presented.PartsVariable) is { Length: > 0 })
            WriteThreads(threadsBefore, ThreadTicks(), watch.Elapsed);
        return (process.WorkingSet64, cores);
    }

    // The kernel counts a thread's time in ticks of a hundredth of a second.
    private const double TicksPerSecond = 100;

    /// <summary>Each thread's name and the ticks of processor time it has used, user and system together.</summary>
    private Dictionary<int, (string Name, long Ticks)> ThreadTicks()
    {
        var threads = new Dictionary<int, (string, long)>();
        foreach (var folder in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                // The name is in brackets and may hold spaces; the fields after it are plain.
                var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
                var fields = stat[(close + 2)..].Split(' ');
                var ticks =
                    long.Parse(fields[11], CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], CultureInfo.InvariantCulture);
                threads[int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture)] = (
                    stat[(open + 1)..close],
                    ticks
                );
            }
            catch (IOException) { } // the thread ended
        }
        return threads;
    }

    /// <summary>Where the cores went, by the threads' names (numbers dropped, so that a pool of workers adds up).</summary>
    private static void WriteThreads(
        Dictionary<int, (string Name, long Ticks)> before,
        Dictionary<int, (string Name, long Ticks)> after,
        TimeSpan span
    )
    {
        var cores = after
            .Select(thread =>
                (
                    Name: thread.Value.Name.TrimEnd("0123456789".ToCharArray()),
                    Ticks: thread.Value.Ticks - (before.TryGetValue(thread.Key, out var was) ? was.Ticks : 0)
                )
            )
            .GroupBy(thread => thread.Name)
            .Select(group => (group.Key, Cores: group.Sum(thread => thread.Ticks) / TicksPerSecond / span.TotalSeconds))
            .OrderByDescending(group => group.Cores);
        Console.Error.WriteLine("The town's cores, by thread:");
        foreach (var (name, share) in cores.Where(group => group.Cores > 0))
            Console.Error.WriteLine($"  {share, 6:0.000}  {name}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // As closing the window would: the game saves and ends.
            Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                process.Kill();
        }
        process.Dispose();
    }

    /// <summary>Seconds from the launch to the log's line that begins so.</summary>
    private double AwaitLine(string beginning, TimeSpan? longest = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < (longest ?? MostWait))
        {
            if (process.HasExited)
                throw new InvalidOperationException(
                    $"The game ended before \"{beginning}\" ({process.ExitCode}):\n{Printed()}"
                );
            var lines = File.Exists(log) ? ReadLines() : [];
            for (; linesRead < lines.Length; linesRead++)
            {
                // Each line begins with its time and level: 2026-01-01T00:00:00.0000000Z Information: ...
                var parts = lines[linesRead].Split(' ', 3);
                if (parts.Length == 3 && parts[2].StartsWith(beginning, StringComparison.Ordinal))
                {
                    var at = DateTime.Parse(parts[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                    linesRead++;
                    return (at.ToUniversalTime() - launched).TotalSeconds;
                }
            }
            Thread.Sleep(Poll);
        }
        throw new TimeoutException($"The game's log has no \"{beginning}\" yet:\n{Printed()}");
    }

    private string[] ReadLines()
    {
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        // What follows the last line's end is still being written.
        return reader.ReadToEnd().Split('\n')[..^1];
    }

    /// <summary>Clicks a point of the game's screen in its window, as a player's mouse would.</summary>
    private void Click(Vector2 screenPoint)
    {
        var window = XDo("search", "--sync", "--name", "^Emberdelve$").Split('\n')[0];
        var geometry = XDo("getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        var at = new Letterbox(new(geometry["WIDTH"], geometry["HEIGHT"]), Screen.Portrait).ToWindow(screenPoint);
        XDo("mousemove", "--window", window, $"{(int)at.X}", $"{(int)at.Y}", "click", "1");
    }

    private static string XDo(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output.Trim()
            : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }
}
