using System.Diagnostics;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>The bot plays a new account in a real window, and a line of samples is printed at each minute.</summary>
internal static class SoakProbe
{
    public const string SampleLine = "sample";

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>Prints <c>sample</c> followed by the values of <see cref="SoakSample"/>, in their order.</summary>
    public static void Run(int minutes)
    {
        using var window = new GameWindow();
        using var game = GameDriver.InTown();
        game.FailsOnError = false;
        using var screen = new OnScreen(game, window);
        var bot = new Bot(game, TextWriter.Null);
        var watch = Stopwatch.StartNew();
        for (var minute = 1; minute <= minutes; minute++)
        {
            bot.Play(minute * Minute);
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
                Sprite.PicturesMade
            );
            Console.WriteLine(sample.Format());
        }
    }
}
