/*
 * Brings up the overlays that cover the game: the offline reward, an advert, the sleep screen, the
 * review and waiting panels, the quit box and the cloud's failures. Each name is yielded once its
 * overlay has had time to show. The failures come last and are switched on and off through the
 * game's fake cloud settings.
 */
using Emberdelve.Cloud;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Tools;

public sealed class OverlayShots : IShotSet
{
    private const float Settle = 0.7f;

    public IEnumerable<string> Play()
    {
        using var game = GameDriver.InTown();
        game.Restart(away: TimeSpan.FromHours(2));
        var main = MainUIManager.Inst;
        yield return "offline-reward";

        game.Tap(main.reconnectPanel.DoubleButton);
        game.Play(2);
        yield return "advert";

        game.WatchAdvert();
        game.Restart();
        // Fetched again, so that later steps do not use the reference taken before the restart.
        main = MainUIManager.Inst;
        main.SetSaveBattreryMode(true);
        game.Play(12);
        yield return "sleep";

        main.SetSaveBattreryMode(false);
        main.SetGoogleReviewPanel(true);
        game.Play(2);
        yield return "review";

        main.SetGoogleReviewPanel(false);
        main.SetIngameLoadingPanel(true, IngameLoadingEnableType.AUTH_SYNC);
        game.Play(2);
        yield return "waiting";

        main.SetIngameLoadingPanel(false);
        game.Press(Key.Escape);
        game.Play(Settle);
        yield return "quit";

        game.Press(Key.Escape);
        // Turned off before the errors below are provoked on purpose.
        game.FailsOnError = false;
        // Fails updates only; other requests get null and go through. SQLite's code 13 means a
        // full database.
        game.Cloud.FailsWith = request =>
            request is CloudRequest.Update ? new SqliteException("database or disk is full", 13) : null;
        TimeManager.Inst.SendPromptSave();
        game.Play(2);
        yield return "disk-full";

        game.Tap(main.callbackBox.CloseButton);
        game.Runtime.Quit();
        game.PlayUntil(() => main.signOutBox.IsShown);
        game.Play(Settle);
        yield return "quit-save-failed";

        game.Cloud.FailsWith = null;
        game.Tap(main.signOutBox.CloseButton);
        game.Cloud.IsDown = true;
        game.Play(3);
        yield return "network";
    }
}
