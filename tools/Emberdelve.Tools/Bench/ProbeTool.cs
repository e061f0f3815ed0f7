/*
 * Runs one named measurement in a process of its own and writes its figures to the console as
 * lines of a name and a value. CreateCommand turns the subject given on the command line into an
 * action and runs it; some subjects are measured here, the others handed to probe classes of their
 * own. The measurements of a running game let it settle first, note the running counters, play on
 * for a fixed span and print the differences. ProcessBenchmark looks the figures up by the same
 * name constants.
 */
using System.CommandLine;
using System.Diagnostics;
using Emberdelve.Desktop;
using Silk.NET.OpenGL;

namespace Emberdelve.Tools;

/// <summary>The processes that <see cref="ProcessBenchmark"/>, the soak and the window's test start. Each prints lines of <c>name value</c>.</summary>
public sealed class ProbeTool : ITool
{
    /// <summary>
    /// Printer and reader share these constants, so a changed text stays in step between them.
    /// ProcessBenchmark also reports some of them unchanged as names of its own figures.
    /// </summary>
    public const string FirstFrame = "first_frame";
    public const string Memory = "memory";
    public const string VisibleCpu = "visible_cpu";
    public const string MinimisedCpu = "minimised_cpu";
    public const string MinimisedUpdates = "minimised_updates_per_second";
    public const string VisibleUpdates = "visible_updates_per_second";
    public const string StillCpu = "still_cpu";
    public const string StillDrawn = "still_frames_drawn_per_second";
    public const string KeptMapShare = "town_drawn_frames_copying_kept_map";
    public const string ChangedAreasShare = "town_drawn_frames_in_changed_areas";

    /// <summary>
    /// Played before the counters are noted, so that nothing from this span enters a figure. Play
    /// then measures twice, seen and minimised, and so lasts at least 8 + 4 + 4 = 16 seconds.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Measuring = TimeSpan.FromSeconds(4);

    public enum Subject
    {
        BareWindow,
        Start,
        Play,
        Still,
        Soak,
        IdleSoak,
        Input,
        KeptMap,
        PlacedPicture,
        ManyPages,
        ReusedPage,
        SentPicture,
        Presenting,
        PresentingFight,
        Fight,
        Town,
    }

    public Command CreateCommand()
    {
        var subject = new Argument<Subject>("SUBJECT");
        // Arguments go by position, so a soak or a fight that is given a COUNT needs a PROFILE
        // before it, though it reads none.
        var profile = new Argument<string>("PROFILE");
        // The minutes of a soak, or the minions of a fight.
        var count = new Argument<int>("COUNT") { DefaultValueFactory = _ => 1 };
        var command = new Command("probe") { subject, profile, count };
        command.Hidden = true;
        command.SetAction(given =>
        {
            // Play has no arm of its own and falls to the last one; a new subject without an arm
            // would run Play too.
            Action probe = given.GetValue(subject) switch
            {
                Subject.BareWindow => BareWindow,
                Subject.Start => () => Start(given.GetRequiredValue(profile)),
                Subject.Input => InputProbe.Run,
                Subject.KeptMap => KeptMapProbe.Run,
                Subject.PlacedPicture => PlacedPictureProbe.Run,
                Subject.ManyPages => ManyPagesProbe.Run,
                Subject.ReusedPage => ReusedPageProbe.Run,
                Subject.SentPicture => SentPictureProbe.Run,
                Subject.Presenting => () => PresentingProbe.Run(given.GetRequiredValue(profile), inFight: false),
                Subject.PresentingFight => () => PresentingProbe.Run(given.GetRequiredValue(profile), inFight: true),
                Subject.Still => Still,
                Subject.Soak => () => SoakProbe.Run(given.GetValue(count), isIdle: false),
                Subject.IdleSoak => () => SoakProbe.Run(given.GetValue(count), isIdle: true),
                Subject.Fight => () => PresentedProbe.Fight(given.GetValue(count)),
                Subject.Town => PresentedProbe.Town,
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
        // The 0 is a constant, not a time taken here: the line tells only that the frame has been
        // presented, so it is printed before anything else is done.
        Print(FirstFrame, 0);
        Print(Memory, Environment.WorkingSet);
    }

    private static void Start(string profile) =>
        DesktopGame.Play(
            profile,
            new LaunchOptions(),
            afterTurn: () =>
            {
                // A turn that comes once the game is quitting prints nothing, which keeps the line
                // from appearing twice.
                if (!Runtime.Current.IsQuitting)
                    Print(FirstFrame, 0);
                Runtime.Current.Quit();
            }
        );

    /// <summary>The town in a window, seen and then minimised.</summary>
    private static void Play()
    {
        using var window = new GameWindow();
        using var game = BenchScenes.Usual();
        using var screen = new OnScreen(game, window);
        var updates = 0;
        game.BetweenFrames += () => updates++;
        CoresUsed(game, Settling);
        var renderer = screen.Painter.Renderer;
        // These counters run on from the start, so their values now are subtracted later. With 100
        // frames drawn by now and 340 at the end, 240 count; 180 copies among them give a share of
        // 0.75.
        var (drawn, copies, inAreas) = (screen.Painter.Drawn, renderer.KeptMapCopies, renderer.ChangedAreaFrames);
        updates = 0;
        var seen = Stopwatch.StartNew();
        Print(VisibleCpu, CoresUsed(game, Measuring));
        Print(VisibleUpdates, updates / seen.Elapsed.TotalSeconds);
        Print(Memory, Environment.WorkingSet);
        var drawnSince = (double)(screen.Painter.Drawn - drawn);
        Print(KeptMapShare, (renderer.KeptMapCopies - copies) / drawnSince);
        Print(ChangedAreasShare, (renderer.ChangedAreaFrames - inAreas) / drawnSince);

        // The loop treats a hidden window as a minimised one; a virtual screen has no window manager to minimise it.
        // The frames after it catch up on the time that minimising took.
        window.Minimise();
        do game.Frame();
        while (screen.IsCatchingUp);
        // Drops the updates made while catching up, which would otherwise raise the minimised
        // rate.
        updates = 0;
        var watch = Stopwatch.StartNew();
        Print(MinimisedCpu, CoresUsed(game, Measuring));
        Print(MinimisedUpdates, updates / watch.Elapsed.TotalSeconds);
    }

    /// <summary>The result of a lost fight, which waits for the player and does not move.</summary>
    private static void Still()
    {
        using var window = new GameWindow();
        using var game = BenchScenes.Usual();
        // The fight is played to its result before the screen is attached, so the frames counted
        // later are of the waiting result alone.
        game.EnterFight(DungeonType.STAGE);
        game.KillHero();
        game.Tap(GameDriver.ReviveOffer.SkipButton);
        game.AwaitResult();
        using var screen = new OnScreen(game, window);
        CoresUsed(game, Settling);
        var drawn = screen.Painter.Drawn;
        Print(StillCpu, CoresUsed(game, Measuring));
        Print(StillDrawn, (screen.Painter.Drawn - drawn) / Measuring.TotalSeconds);
    }

    /// <summary>The cores that the whole process uses while the game plays on for a span of real time.</summary>
    public static double CoresUsed(GameDriver game, TimeSpan span)
    {
        var (before, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        while (watch.Elapsed < span)
            game.Frame();
        // The loop ends only after the frame that passes the span, so the time really elapsed
        // divides, not the span. Processor time adds up over all threads: 6 seconds of it in 4
        // give 1.5 cores.
        return (Environment.CpuUsage.TotalTime - before) / watch.Elapsed;
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value}");
}
