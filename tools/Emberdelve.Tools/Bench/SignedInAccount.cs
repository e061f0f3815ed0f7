namespace Emberdelve.Tools;

/// <summary>
/// A profile whose store holds a guest who has played before and taken today's login reward, made on today's clock;
/// and where the buttons are that take such a player back into the town.
/// </summary>
public sealed record SignedInAccount(string Profile, Vector2 GuestButton, Vector2 ServerButton)
{
    public static SignedInAccount Make(string folder)
    {
        GameDriver.Defaults = default;
        using var game = new GameDriver(clock: new ManualClock(DateTimeOffset.UtcNow));
        game.Launch = new LaunchOptions();
        game.Relaunch();
        game.EnterTown();
        // Today's login reward is taken, as a player takes it on the day's first start: later starts come to the
        // town with nothing open over it.
        var today = game.OpenBy<DailyRewardPanel>(MainButtonType.DAILY_CHECK).dailyRewardColumns[0];
        game.Tap(today.myButton.ScreenCenter);
        game.ClosePopups();
        game.Relaunch();

        game.PlayUntil(LoadingSceneStep.READY_LOGIN);
        var guest = Scenes.FindAll<LoadingSceneButton>().Single(button => button.myType == LoginType.GUEST);
        var guestButton = guest.myButton.ScreenCenter;
        game.SignIn(LoginType.GUEST);
        var box = game.Find<LoadingServerSelectBox>();
        game.PlayUntil(() => box.IsShown);
        game.Play(1);
        var serverButton = box.NextButton.ScreenCenter;
        game.Quit();

        CopyFolder(game.ProfileFolder, folder);
        return new(folder, guestButton, serverButton);
    }

    /// <summary>A fresh copy of the profile, without the log of the run that made it.</summary>
    public void CopyTo(string folder) => CopyFolder(Profile, folder);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("logs", StringComparison.Ordinal) || relative == "running.lock")
                continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
