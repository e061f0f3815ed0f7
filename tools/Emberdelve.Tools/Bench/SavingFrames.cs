using Emberdelve.Cloud;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The frames of a minute as the window's loop measured them: the middle one, the slowest, and the slowest of those
/// that saved the player. A save is written into the store of a driven game in the frame that makes it.
/// </summary>
internal sealed class SavingFrames
{
    private readonly GameLoop loop;
    private readonly List<double> frames = [];
    private int saves,
        savesSeen,
        savesThisMinute;
    private bool isSaving;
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
            // The frame that has just run is measured in the next turn of the loop, unless it was one of several that
            // came due together.
            var saved = saves != savesSeen;
            savesSeen = saves;
            savesThisMinute += saved ? 1 : 0;
            isSaving |= saved;
            paced?.Invoke();
            var frame = loop.TakeSlowestFrame();
            if (frame == TimeSpan.Zero)
                return;
            frames.Add(frame.TotalMilliseconds);
            slowest = Max(slowest, frame);
            if (isSaving)
                slowestSaving = Max(slowestSaving, frame);
            isSaving = false;
        };
    }

    /// <summary>
    /// The middle frame, the slowest, the slowest that saved (zero if none did) and the saves, since the last call.
    /// </summary>
    public (double Median, double Slowest, double SlowestSaving, int Saves) TakeMinute()
    {
        var minute = (
            frames.Count > 0 ? Figure.Median(frames) : 0,
            Max(slowest, loop.TakeSlowestFrame()).TotalMilliseconds,
            slowestSaving.TotalMilliseconds,
            savesThisMinute
        );
        frames.Clear();
        (slowest, slowestSaving, savesThisMinute) = (TimeSpan.Zero, TimeSpan.Zero, 0);
        return minute;
    }

    private static bool IsPlayers(CloudRequest.Write write) => write.Collection == CloudManager.Inst.GetPlayerPath();

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
