using Emberdelve.Cloud;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The slowest frame of a minute as the window's loop measured it, and the slowest of those that saved the player: a
/// save is written into the store of a driven game in the frame that makes it.
/// </summary>
internal sealed class SavingFrames
{
    private readonly GameLoop loop;
    private int saves,
        savesSeen,
        savesThisMinute;
    private TimeSpan slowest,
        slowestSaving;

    public SavingFrames(GameDriver game, GameLoop loop)
    {
        this.loop = loop;
        game.Cloud.Refuses = request =>
        {
            if (request is CloudRequest.Update or CloudRequest.Set && IsPlayers((CloudRequest.Write)request))
                saves++;
            return false;
        };
        var paced = game.BetweenFrames;
        game.BetweenFrames = () =>
        {
            // The frame that has just run is measured in the next turn of the loop.
            var saved = saves != savesSeen;
            savesSeen = saves;
            if (saved)
                slowest = Max(slowest, loop.TakeSlowestFrame());
            paced?.Invoke();
            if (!saved)
                return;
            var frame = loop.TakeSlowestFrame();
            (slowest, slowestSaving) = (Max(slowest, frame), Max(slowestSaving, frame));
            savesThisMinute++;
        };
    }

    /// <summary>The slowest frame, the slowest that saved (zero if none did) and the saves, since the last call.</summary>
    public (double SlowestMilliseconds, double SlowestSavingMilliseconds, int Saves) TakeMinute()
    {
        var minute = (
            Max(slowest, loop.TakeSlowestFrame()).TotalMilliseconds,
            slowestSaving.TotalMilliseconds,
            savesThisMinute
        );
        (slowest, slowestSaving, savesThisMinute) = (TimeSpan.Zero, TimeSpan.Zero, 0);
        return minute;
    }

    private static bool IsPlayers(CloudRequest.Write write) => write.Collection == CloudManager.Inst.GetPlayerPath();

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
