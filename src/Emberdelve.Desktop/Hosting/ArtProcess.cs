using System.ComponentModel;
using System.Diagnostics;

namespace Emberdelve.Desktop;

/// <summary>
/// Draws the sprites that the art cache lacks in a process of its own, at a lower priority, while the game starts. The
/// thousands of pictures are made there with garbage of their own, whose collections would otherwise stop the game's
/// frames; what the game needs before they are drawn it draws itself, and whatever is left when this ends it draws
/// then.
/// </summary>
internal sealed class ArtProcess : IDisposable
{
    /// <summary>The program's only argument when it is started to draw the art.</summary>
    public const string Argument = "--draw-art";

    // Below the game, which must keep its frames, and not so far below that the pictures come too late for the town.
    private const int Niceness = 10;

    // The pictures' garbage is short-lived, and the process ends soon: a larger young generation is collected far
    // less often. In bytes, as a hexadecimal number.
    private const string YoungGenerationBytes = "4000000";

    private readonly Lock gate = new();
    private Process? process;
    private bool isEnded;

    /// <summary>
    /// Starts the process if there is anything to draw and the program can be started again. Off the game's thread:
    /// finding out reads every art file.
    /// </summary>
    public void StartIfNeeded()
    {
        try
        {
            if (Art.Library.IsPrepared)
                return;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if ((Start(nice: !OperatingSystem.IsWindows()) ?? Start(nice: false)) is not { } started)
            return;
        // Its lines would repeat what the game itself says about a bad file.
        started.OutputDataReceived += static (_, _) => { };
        started.ErrorDataReceived += static (_, _) => { };
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();
        lock (gate)
        {
            process = started;
            if (!isEnded)
                return;
        }
        Dispose();
    }

    /// <summary>What the program does when started with <see cref="Argument"/>.</summary>
    public static int Draw()
    {
        try
        {
            Art.Library.Prepare(cores: Environment.ProcessorCount);
            return 0;
        }
        catch (Exception fault) when (fault is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>Waits until it has drawn all that it will, if it was started.</summary>
    public void WaitForExit()
    {
        Process? started;
        lock (gate)
            started = process;
        started?.WaitForExit();
    }

    /// <summary>Ends the process, if it is still drawing: the game is quitting.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isEnded = true;
            try
            {
                if (process is { HasExited: false })
                    process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended meanwhile.
            }
        }
    }

    private static Process? Start(bool nice)
    {
        var (program, arguments) = Program();
        var start = nice
            ? new ProcessStartInfo("nice", ["-n", $"{Niceness}", program, .. arguments, Argument])
            : new ProcessStartInfo(program, [.. arguments, Argument]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["DOTNET_GCgen0size"] = YoungGenerationBytes;
        // A tool that starts the game suspended until it attaches would leave this one waiting for it for ever.
        start.Environment.Remove("DOTNET_DiagnosticPorts");
        try
        {
            var process = Process.Start(start);
            if (process != null && !nice)
                process.PriorityClass = ProcessPriorityClass.BelowNormal;
            return process;
        }
        catch (Exception fault) when (fault is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    // The program as it was started: its own executable, or the runtime's host with its assembly.
    private static (string Program, string[] Arguments) Program()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var assembly = typeof(ArtProcess).Assembly.Location;
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? (host, [assembly]) : (host, []);
    }
}
