using System.Diagnostics;
using System.Globalization;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A new account in a real window, played by the bot or left idle in the town, and a line of samples printed at each
/// minute.
/// </summary>
internal static class SoakProbe
{
    public const string SampleLine = "sample";

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>Prints <c>sample</c> followed by the values of <see cref="SoakSample"/>, in their order.</summary>
    /// <param name="isIdle">Leaves the game in the town, as a player leaves an idle game running.</param>
    public static void Run(int minutes, bool isIdle)
    {
        // The program's own collections under the covers, and the short pauses it asks for in fights, are its pauses
        // and its memory too.
        GameDriver.HandlesMemoryAsTheProgram = true;
        using var window = new GameWindow();
        using var game = GameDriver.InTown();
        game.FailsOnError = false;
        using var screen = new OnScreen(game, window);
        if (isIdle)
            game.ClosePopups();
        var frames = new SavingFrames(game, screen.Loop);
        var fightPictures = new FightPictures(game);
        var bot = new Bot(game, TextWriter.Null);
        var start = game.Clock.GetUtcNow();
        var watch = Stopwatch.StartNew();
        for (var minute = 1; minute <= minutes; minute++)
        {
            if (isIdle)
                game.Play((float)(minute * Minute - (game.Clock.GetUtcNow() - start)).TotalSeconds);
            else
                bot.Play(minute * Minute);
            var (median, slowest, slowestSaving, saves) = frames.TakeMinute();
            var (run, wait) = ThreadSchedule();
            var sample = new SoakSample(
                minute,
                watch.Elapsed.TotalSeconds,
                Environment.WorkingSet,
                GC.GetTotalMemory(forceFullCollection: false),
                GC.CollectionCount(0),
                GC.CollectionCount(1),
                GC.CollectionCount(2),
                GC.GetTotalPauseDuration().TotalMilliseconds,
                Environment.CpuUsage.TotalTime.TotalSeconds,
                GameManager.Inst.dungeonType == DungeonType.TOWN ? 1 : 0,
                Fonts.GlyphPictures,
                Atlas.Shared.Pages + Atlas.Sprites.Pages,
                Sprite.PicturesHeld,
                Atlas.Sprites.PagesGivenOver,
                Sprite.PicturesMade,
                screen.Loop.TrimmingTime.TotalMilliseconds,
                median,
                slowest,
                slowestSaving,
                saves,
                GC.GetGCMemoryInfo().TotalCommittedBytes,
                Atlas.Sprites.Pages,
                Atlas.Sprites.PagesDrawnLately,
                Atlas.Sprites.PagesClosed,
                Atlas.Sprites.PagesCleared,
                screen.Painter.Renderer.Textures,
                Fonts.TextLayouts,
                GC.GetTotalAllocatedBytes(),
                PeakResident(),
                run,
                wait,
                fightPictures.Made,
                fightPictures.FetchedAhead
            );
            Console.WriteLine(sample.Format());
        }
    }

    /// <summary>The most memory that the process has held at once, as the kernel keeps it: a peak between samples too.</summary>
    internal static long PeakResident()
    {
        const string Field = "VmHWM:";
        const long BytesPerKilobyte = 1024;
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(Field, StringComparison.Ordinal));
        return long.Parse(line[Field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * BytesPerKilobyte;
    }

    /// <summary>
    /// The seconds that the calling thread has run, and those that it was ready to run but waited for a core: what
    /// other programs took from it.
    /// </summary>
    private static (double Run, double Wait) ThreadSchedule()
    {
        var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
        return (
            long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9,
            long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e9
        );
    }
}
