namespace Emberdelve.Tools;

// Quitting at any moment and coming back: the save loads, and holds at least what the player had.
public sealed partial class Monkey
{
    /// <summary>The longest that the player stays away between a quit and the next start.</summary>
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromHours(30);

    private LoginType signedInAs = LoginType.GUEST;

    private TimeSpan RandomAbsence() =>
        chance.Next(10) switch
        {
            < 6 => TimeSpan.Zero,
            < 9 => TimeSpan.FromMinutes(chance.Next(1, 60)),
            _ => LongestAbsence * chance.NextDouble(),
        };

    private void Restart(TimeSpan away)
    {
        Figures.Restarts++;
        Remember($"restart after {away:g}");
        // Signing out or leaving the account may start another player, whom nothing is compared with.
        var before = IsInMainScene ? MonkeyHoldings.Take() : null;
        if (IsInMainScene)
            signedInAs = DataManager.Inst.GetCurrentLoginType();
        try
        {
            game.Relaunch(away);
            // A player who left their account comes back as a new one, under a name of their own.
            game.EnterTown(signedInAs, $"{GameDriver.DefaultNickname}{Figures.Restarts}");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Fault(MonkeyFault.FailedLoad, $"{error.GetType().Name}: {error.Message} ({DescribeLoading()})");
            game.Logged.TakeErrors();
            StartAgain();
            return;
        }
        foreach (var error in game.Logged.TakeErrors())
            Fault(MonkeyFault.FailedLoad, error);
        if (before?.Missing(MonkeyHoldings.Take()) is { } missing)
            Fault(MonkeyFault.FailedLoad, $"after the restart, {missing}");
    }

    /// <summary>Where the sign-in stopped, and what it showed.</summary>
    private static string DescribeLoading()
    {
        var shown = Scenes
            .FindAll<Widget>()
            .Where(widget => widget is LoadingBox or LoadingCallbackPanel && widget.IsShown);
        return $"at {LoadingSceneManager.Inst.panel.Step}, showing "
            + string.Join(", ", shown.Select(box => box.GetType().Name).DefaultIfEmpty("nothing"));
    }

    /// <summary>Leaves a game that cannot be brought back, and begins the account afresh.</summary>
    private void StartAgain()
    {
        try
        {
            game.Dispose();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Remember($"the game did not close: {error.Message}");
        }
        signedInAs = LoginType.GUEST;
        game = Start();
    }
}
