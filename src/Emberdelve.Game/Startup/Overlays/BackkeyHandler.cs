using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Offers Escape to every panel that is showing, or asks whether to quit when none is.</summary>
public sealed class BackkeyHandler(IReadOnlyList<IPanelObject> panelObjects) : Component
{
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || ADSManager.Inst.IsShowing || LoadingSceneManager.Inst.IsCovering)
            return;
        // The help sits over the panel that opened it, and a press closes the help alone.
        var help = MainUIManager.Inst.textTutorialPanel;
        if (help.GetPanelEnable())
        {
            help.DoAndroidBack();
            return;
        }
        // Listed first, so that a panel which this press uncovers is not closed by it too.
        var showing = panelObjects.Where(panel => panel.GetPanelEnable()).ToList();
        foreach (var panel in showing)
            panel.DoAndroidBack();
        if (showing.Count == 0)
            MainUIManager.Inst.DoSignOutBoxEnable(SignOutBoxType.ASK_QUIT);
    }
}
