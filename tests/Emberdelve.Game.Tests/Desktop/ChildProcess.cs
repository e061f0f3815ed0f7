/*
 * Runs a program, often the game itself, against a chosen X display and lets a test follow it from
 * outside. A test reads its output or polls with WaitUntil, may send it a signal, and then calls
 * Finish for the exit code and errors. Finish waits but does not ask the program to end; Dispose
 * kills it.
 */
using System.Diagnostics;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>A program that a test starts, and that ends with the test.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly Task<string> errors;

    public ChildProcess(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        process = Process.Start(start)!;
        // Read in the background from the start, since a program that fills the error pipe would
        // otherwise block.
        errors = process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Game(string? display, params string[] arguments) =>
        new(display, "dotnet", [typeof(Emberdelve.Desktop.DesktopGame).Assembly.Location, .. arguments]);

    public string? ReadLine() => process.StandardOutput.ReadLine();

    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    public void WaitUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            // The errors are asked for only after the exit, because Result waits until the stream
            // closes.
            Assert.False(process.HasExited, process.HasExited ? errors.Result : null);
            Assert.True(watch.Elapsed < Patience, "The program never got there.");
        }
    }

    public (int Code, string Errors) Finish()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
