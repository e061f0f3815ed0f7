using System.CommandLine;
using System.Diagnostics;
using Emberdelve.Desktop;
using Silk.NET.OpenGL;

namespace Emberdelve.Tools;

/// <summary>The processes that <see cref="ProcessBenchmark"/> and the window's test start. Each prints lines of <c>name value</c>.</summary>
public sealed class ProbeTool : ITool
{
    public const string FirstFrame = "first_frame";
    public const string Memory = "memory";
    public const string VisibleCpu = "visible_cpu";
    public const string MinimisedCpu = "minimised_cpu";
    public const string MinimisedUpdates = "minimised_updates_per_second";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Measuring = TimeSpan.FromSeconds(4);

    public enum Subject
    {
        BareWindow,
        Start,
        Play,
        Input,
    }

    public Command CreateCommand()
    {
        var subject = new Argument<Subject>("SUBJECT");
        var profile = new Argument<string>("PROFILE");
        var command = new Command("probe") { subject, profile };
        command.Hidden = true;
        command.SetAction(given =>
        {
            Action probe = given.GetValue(subject) switch
            {
                Subject.BareWindow => BareWindow,
                Subject.Start => () => Start(given.GetRequiredValue(profile)),
                Subject.Input => InputProbe.Run,
                _ => Play,
            };
            probe();
        });
        return command;
    }

    private static void BareWindow()
    {
        using var window = new GameWindow();
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Present();
        Print(FirstFrame, 0);
        Print(Memory, Environment.WorkingSet);
    }

    private static void Start(string profile) =>
        DesktopGame.Play(
            profile,
            new LaunchOptions(),
            afterTurn: () =>
            {
                if (!Runtime.Current.IsQuitting)
                    Print(FirstFrame, 0);
                Runtime.Current.Quit();
            }
        );

    private static void Play()
    {
        using var window = new GameWindow();
        using var game = BenchScenes.Usual();
        var updates = 0;
        using var loop = new GameLoop(
            window,
            new FramePainter(window.Gl),
            () =>
            {
                updates++;
                game.Frame();
            }
        );
        CoresUsed(loop, Settling);
        Print(VisibleCpu, CoresUsed(loop, Measuring));
        Print(Memory, Environment.WorkingSet);

        // The loop treats a hidden window as a minimised one; a virtual screen has no window manager to minimise it.
        // The first turn after it catches up on the time that minimising took.
        window.Minimise();
        loop.Turn();
        updates = 0;
        Print(MinimisedCpu, CoresUsed(loop, Measuring));
        Print(MinimisedUpdates, updates / Measuring.TotalSeconds);
    }

    private static double CoresUsed(GameLoop loop, TimeSpan span)
    {
        var (before, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        while (watch.Elapsed < span)
            loop.Turn();
        return (Environment.CpuUsage.TotalTime - before) / watch.Elapsed;
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value}");
}
