using System.Diagnostics;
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
        using var window = new GameWindow();
        using var game = GameDriver.InTown();
        game.FailsOnError = false;
        using var screen = new OnScreen(game, window);
        if (isIdle)
            game.ClosePopups();
        var frames = new SavingFrames(game, screen.Loop);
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
                GC.GetTotalAllocatedBytes()
            );
            Console.WriteLine(sample.Format());
        }
    }
}
