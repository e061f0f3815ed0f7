namespace Emberdelve.Tools;

// From any screen back to the town's own, by Escape and the close buttons, within a bounded number of presses.
public sealed partial class Monkey
{
    private const int MostPressesHome = 30;
    private const float PressSeconds = 0.6f;

    private static MainUIManager Main => MainUIManager.Inst;

    private static IEnumerable<IPanelObject> ShownPanels =>
        Scenes.FindAll<IPanelObject>().Where(panel => panel.IsShown);

    private static bool IsAtTownScreen =>
        GameManager.Inst.dungeonType == DungeonType.TOWN
        && !ADSManager.Inst.IsShowing
        && !LoadingSceneManager.Inst.IsCovering
        && !Main.downButtonHead.PanelPopuped()
        && !ShownPanels.Any();

    /// <summary>What is in front: the screens that are showing, the bottom tab and the kind of fight.</summary>
    private static string Describe() =>
        string.Join(
            ", ",
            ShownPanels
                .Select(panel => panel.GetType().Name)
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
        Fault(MonkeyFault.StuckScreen, $"{from}: after {MostPressesHome} presses still {Describe()}");
        Restart(TimeSpan.Zero);
    }

    private void StepHome()
    {
        var shown = ShownPanels.ToList();
        if (ADSManager.Inst.IsShowing)
            SitThroughAdvert();
        else if (Main.signOutBox.IsShown)
            game.Tap(
                Main.signOutBox.Reason == SignOutBoxType.ASK_QUIT
                    ? Main.signOutBox.CloseButton
                    : Main.signOutBox.AcceptButton
            );
        else if (GameDriver.Result.IsShown || GameDriver.ReviveOffer.IsShown)
            PressIfReachable(GameDriver.ReviveOffer.SkipButton, GameDriver.Result.HomeButton);
        else if (shown.Count > 0)
        {
            game.Press(Key.Escape);
            game.Play(PressSeconds);
            if (!game.Runtime.IsQuitting && ShownPanels.SequenceEqual(shown))
                PressClose();
        }
        else if (Main.downButtonHead.PanelPopuped())
            game.Tap(Main.downButtonHead.PanelCloseButton);
        else if (!FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
            game.Play(PressSeconds);
        else
        {
            game.Tap(Main.buttonHead.GetMainButton(MainButtonType.SETTING).myButton);
            game.Play(PressSeconds);
            PressIfReachable(Main.GetPanel<OptionPanel>().StageEndButton);
        }
    }

    private void SitThroughAdvert()
    {
        var close = game.Find<AdvertCard>().CloseButton;
        if (!PressIfReachable(close))
            game.Play(AdvertCard.Seconds);
    }

    /// <summary>Presses the frontmost close button that a press would reach.</summary>
    private void PressClose()
    {
        var frames = Main
            .Box.Descendants()
            .OfType<PopupFrame>()
            .Where(frame => frame.IsShown)
            .Select(frame => frame.CloseButton);
        PressIfReachable([.. frames.Reverse(), Main.textTutorialPanel.myButton, Main.CloseButtonRect]);
    }

    private bool PressIfReachable(params ReadOnlySpan<Box?> controls)
    {
        foreach (var control in controls)
        {
            if (control is not null && game.CanTap(control))
            {
                game.Tap(control);
                return true;
            }
        }
        return false;
    }
}
