/*
 * Photographs the loading scene in two games: a guest's first sign-in with later relaunches of the
 * same profile, and the screens that stop or question a player. The sign-in steps depend on one
 * another, since each box is accepted before the next is photographed.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

public sealed class LoadingShots : IShotSet
{
    private const float Settle = 0.7f;

    public IEnumerable<string> Play() => NewPlayer().Concat(Refusals());

    private static IEnumerable<string> NewPlayer()
    {
        using var game = new GameDriver();
        game.Play(4);
        yield return "title";

        game.SignIn(LoginType.GUEST);
        game.Play(Settle);
        yield return "server";

        game.Accept<LoadingServerSelectBox>();
        game.Play(2 * Settle);
        yield return "guest-warning";

        game.Accept<LoadingGuestWarningBox>();
        game.Play(Settle);
        yield return "privacy";

        game.Tap(game.Find<LoadingScenePrivacyBox>().toggle);
        game.Accept<LoadingScenePrivacyBox>();
        game.EnterNickname(GameDriver.DefaultNickname);
        game.Play(Settle);
        yield return "nickname";

        game.Accept<LoadingSceneNameBox>();
        game.Play(0.9f);
        yield return "cover";

        // Put under the signed-in user's id before the relaunch, so that the next sign-in finds
        // it.
        game.Cloud.Put(Collections.Prison, CloudManager.Inst.currentUID, new Document());
        game.Relaunch();
        game.Play(4);
        yield return "returning";

        game.SignIn(LoginType.GUEST);
        game.Play(Settle);
        yield return "banned";

        // Errors are let through from here on, because the last sign-in meets a guests.json cut
        // off in the middle.
        game.FailsOnError = false;
        game.Relaunch();
        File.WriteAllText(Path.Combine(game.ProfileFolder, "guests.json"), "[{");
        game.SignIn(LoginType.GUEST);
        game.Play(Settle);
        yield return "damaged-profile";
    }

    private static IEnumerable<string> Refusals()
    {
        using var game = new GameDriver();
        // Removed before the first Play, so the game finds no entry for its own version.
        game.Cloud.Delete(Collections.Versions, EmberdelveGame.Version);
        game.Play(4);
        yield return "update";

        LoadingSceneManager.Inst.SetStep(LoadingSceneStep.ALLOW_APP_TRACKING);
        game.Play(Settle);
        yield return "tracking";
    }
}
