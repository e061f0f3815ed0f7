/*
 * Starts this same assembly as a second process with the crash-hands command, and lets the caller
 * follow it, kill it and report how it ended. The constructor launches it; background readers then
 * fill a queue with its output and a buffer with its errors. WaitFor takes lines from the queue,
 * so a line it has passed over is gone for later calls. Dispose must come last, and kills the
 * program if it still runs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Emberdelve.Tools;

/// <summary>One run of the program under <see cref="CrashHands"/>, on the run's screen, profile and clock.</summary>
public sealed class CrashChild : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly StringBuilder errors = new();

    public CrashChild(string display, string profile, int seed, string? fakeTime, int offsetHours)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(CrashChild).Assembly.Location, "crash-hands", profile, seed.ToString()]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        if (fakeTime is not null)
        {
            start.Environment["LD_PRELOAD"] = fakeTime;
            // An offset of 3 gives +3h, -5 gives -5h and 0 gives +0h.
            start.Environment["FAKETIME"] = $"{offsetHours:+0;-0;+0}h";
            // Frames are paced by the steady clock, which stays true.
            start.Environment["DONT_FAKE_MONOTONIC"] = "1";
        }
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            // Null data marks the end of the output; closing the queue then lets WaitFor return
            // without waiting out its patience.
            if (line.Data is { } text)
                lines.Add(text);
            else
                lines.CompleteAdding();
        };
        process.ErrorDataReceived += (_, line) =>
        {
            // The reader's thread writes here while the caller may be reading Errors.
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>The first line that meets the condition, or null if the program ended or took too long.</summary>
    public string? WaitFor(Func<string, bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(1)))
            {
                // True only once the output has ended and the queue is empty; a mere pause goes on
                // waiting.
                if (lines.IsCompleted)
                    return null;
                continue;
            }
            if (condition(line))
                return line;
        }
        return null;
    }

    public void WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            Kill();
    }

    /// <summary>As a power cut: no work before quitting.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        // Without a time limit this also waits until both streams are read to their end, so Errors
        // is complete and the queue can be disposed.
        process.WaitForExit();
    }

    /// <summary>How the program ended, for a report.</summary>
    public string Ending()
    {
        // ExitCode can be read only after the process has ended.
        Kill();
        var said = Errors.Trim().Split('\n').TakeLast(3);
        return $"exit code {process.ExitCode}; {string.Join(" / ", said)}";
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        lines.Dispose();
    }
}
