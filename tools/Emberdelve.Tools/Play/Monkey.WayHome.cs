namespace Emberdelve.Tools;

// From any screen back to the town's own, by Escape and the close buttons, within a bounded number of presses.
public sealed partial class Monkey
{
    private const int MostPressesHome = 30;
    private const float PressSeconds = 0.6f;

    private static MainUIManager Main => MainUIManager.Inst;

    /// <summary>What covers the town: the panels, the popups, the overlays and the question whether to quit.</summary>
    private static IEnumerable<Box> ShownScreens =>
        new[] { Main.PanelLayer, Main.PopupLayer, Main.OverlayLayer, Main.QuitLayer }.SelectMany(layer =>
            layer.Children.OfType<Box>().Where(screen => screen.Visible)
        );

    private static bool IsAtTownScreen =>
        GameManager.Inst.dungeonType == DungeonType.TOWN
        && !ADSManager.Inst.IsShowing
        && !LoadingSceneManager.Inst.IsCovering
        && !Main.downButtonHead.PanelPopuped()
        && !ShownScreens.Any();

    /// <summary>What is in front: the screens that are showing, the bottom tab and the kind of fight.</summary>
    private static string Describe() =>
        string.Join(
            ", ",
            ShownScreens
                .Select(screen => screen.Name)
                .Prepend(GameManager.Inst.dungeonType.ToString())
                .Append(Main.downButtonHead.PanelPopuped() ? $"tab {Main.downButtonHead.GetCurrentButtonType()}" : "")
                .Append(ADSManager.Inst.IsShowing ? "advert" : "")
                .Where(part => part != "")
        );

    private void CheckWayHome()
    {
        var from = Describe();
        Remember($"home from {from}");
        for (var presses = 0; presses < MostPressesHome; presses++)
        {
            if (HasLeftTheGame || IsAtTownScreen)
                return;
            StepHome();
            if (!game.Runtime.IsQuitting)
                game.Play(PressSeconds);
        }
        if (HasLeftTheGame || IsAtTownScreen)
            return;
        Fault(
            MonkeyFault.StuckScreen,
            $"{from}: after {MostPressesHome} presses still {Describe()} ({DescribeWaysOut()})"
        );
        Restart(TimeSpan.Zero);
    }

    /// <summary>One press towards the town: the first of these that something on the screen answers.</summary>
    private void StepHome()
    {
        if (ADSManager.Inst.IsShowing)
            SitThroughAdvert();
        else if (LoadingSceneManager.Inst.IsCovering || FightUIManager.Inst.loadingPanel.IsShown)
            game.Play(PressSeconds);
        else if (
            !PressIfReachable(
                Main.signOutBox.Reason == SignOutBoxType.ASK_QUIT
                    ? Main.signOutBox.CloseButton
                    : Main.signOutBox.AcceptButton
            )
            && !PressIfReachable(GameDriver.ReviveOffer.SkipButton, GameDriver.Result.HomeButton)
            && !CloseFrontScreen()
            && !PressIfReachable(Main.downButtonHead.PanelCloseButton)
            && FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD)
            && PressIfReachable(Main.buttonHead.GetMainButton(MainButtonType.SETTING).myButton)
        )
        {
            game.Play(PressSeconds);
            PressIfReachable(Main.GetPanel<OptionPanel>().StageEndButton);
        }
    }

    /// <returns>False if no screen covers the town or the fight.</returns>
    private bool CloseFrontScreen()
    {
        var shown = ShownScreens.ToList();
        if (shown.Count == 0)
            return false;
        // Where no screen takes the back key, Escape only asks whether to quit.
        if (Main.BackKeyPanels.Any(panel => panel.IsShown))
        {
            game.Press(Key.Escape);
            game.Play(PressSeconds);
        }
        if (!game.Runtime.IsQuitting && shown.All(screen => screen.Visible))
            PressClose();
        return true;
    }

    private void SitThroughAdvert()
    {
        var close = game.Find<AdvertCard>().CloseButton;
        if (!PressIfReachable(close))
            game.Play(AdvertCard.Seconds);
    }

    /// <summary>
    /// Presses the frontmost close button that a press would reach. A window that asks a question or shows a result,
    /// such as what to do with a forged piece or how to take the reward for the time away, has no close button: its
    /// first answer stands in for one.
    /// </summary>
    private void PressClose() => PressIfReachable(WaysOut);

    private Box?[] WaysOut =>
        [
            .. Main
                .Box.Descendants()
                .OfType<PopupFrame>()
                .Where(frame => frame.IsShown)
                .Reverse()
                .Select(frame => frame.CloseButton ?? FirstAnswer(frame)),
            Main.textTutorialPanel.myButton,
            Main.CloseButtonRect,
            game.Find<SaveBatteryPanel>().CloseButton,
        ];

    private static Button? FirstAnswer(PopupFrame frame) =>
        frame
            .Window.Descendants()
            .OfType<Button>()
            .FirstOrDefault(button => button is { IsShown: true, Interactable: true });

    /// <summary>Says what a press meets where each way out of the screen is shown.</summary>
    private string DescribeWaysOut() =>
        string.Join(
            "; ",
            WaysOut
                .OfType<Box>()
                .Where(way => way.IsShown)
                .Select(way => $"{way.Path} meets {UserInterface.HitTest(way.ScreenCenter)?.Path ?? "nothing"}")
        );

    private bool PressIfReachable(params ReadOnlySpan<Box?> controls)
    {
        foreach (var control in controls)
        {
            if (control is not null && game.CanTap(control))
            {
                Remember($"  press {control.Path}");
                game.Tap(control);
                return true;
            }
        }
        return false;
    }
}
