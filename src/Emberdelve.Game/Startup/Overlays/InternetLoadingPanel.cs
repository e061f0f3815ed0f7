using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Holds the game still while the cloud service is out of reach.</summary>
public sealed class InternetLoadingPanel : Widget
{
    /// <summary>Real seconds between two tests.</summary>
    private const float checkInterval = 2;
    private const int MaxFailedTests = 100;

    private Image icon = null!;

    /// <summary>Called in every frame.</summary>
    public void DoCheckOnline()
    {
        var isReached = CloudManager.Inst.IsReachable;
        if (isReached && Visible)
            DoDisable();
        else if (!isReached && !Visible)
            StartChecking();
    }

    protected override void OnUpdate() => icon.Rotation -= 180 * Time.FrameSeconds;

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Plain(Theme.Dim).Solid(),
            Kit.Column(
                    Kit.Icon("icons/reroll", 180).As(out icon),
                    Kit.Label(ExtraTextType.WATING_NETWORK_REACHABLE).Heading()
                )
                .Padded(Gap.Huge)
                .Spaced(Gap.Huge)
                .Justified(Align.Center)
        );

    private void StartChecking()
    {
        Visible = true;
        Run(CountFailedTests());
        TimeManager.Inst.AddTimeScaleZero(TimeScaleControllFrom.NETWORK);
    }

    private void DoDisable()
    {
        Visible = false;
        TimeManager.Inst.RemoveTimeScaleOne(TimeScaleControllFrom.NETWORK);
        // It may have been a save that found the service gone.
        TimeManager.Inst.SendQuickSave();
    }

    // Hiding the overlay ends the routine.
    private static IEnumerator<Wait> CountFailedTests()
    {
        for (var failed = 1; failed < MaxFailedTests; failed++)
            yield return Wait.RealSeconds(checkInterval);
        MainUIManager.Inst.DoSignOutBoxEnable(SignOutBoxType.FORCE_QUIT_INTERNET_TIMEOUT);
    }
}
