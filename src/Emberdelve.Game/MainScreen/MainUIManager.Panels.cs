/*
 * Keeps track of which full panel is open. AddPanel fills mainPanels during Build; SetPanel with a
 * type closes what is visible, then MakeCurrent records the new panel in PopUpIndex and moves the
 * shared close and help buttons onto it. SetPanel with a bool closes everything.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private const int NoPanel = -1;

    private readonly List<MainPanel> mainPanels = [];

    /// <summary>The type of the open full panel, or -1.</summary>
    public int PopUpIndex { get; private set; } = NoPanel;

    /// <summary>
    /// Made on first use and then reused: one close button serves all panels, as one help button
    /// does.
    /// </summary>
    public Button CloseButtonRect => field ??= PopupFrame.NewCloseButton().OnClick(SetPanelCloseBackground);
    public Button TutorialButtonRect => field ??= PopupFrame.NewHelpButton().OnClick(SetTextTutorialPanelEnable);
    public TextTutorialPanel textTutorialPanel { get; private set; } = null!;

    /// <summary>
    /// Gives null when no panel of that type was added, despite the null-forgiving mark; SetPanel
    /// checks for this.
    /// </summary>
    public MainPanel GetMainPanel(MainPanelType type) => mainPanels.Find(panel => panel.myType == type)!;

    /// <summary>
    /// Throws when no such panel was added, so it must not be called before Build has added it.
    /// </summary>
    public T GetPanel<T>()
        where T : MainPanel => mainPanels.OfType<T>().First();

    public bool IsPopup() => PopUpIndex != NoPanel;

    /// <summary>
    /// Meaningful only while IsPopup is true; otherwise the result is -1 cast to the enum.
    /// </summary>
    public MainPanelType GetPopUpPanelType() => (MainPanelType)PopUpIndex;

    /// <summary>Opens a full panel in place of the one that is showing.</summary>
    public void SetPanel(MainPanelType targetPanelType)
    {
        CloseShownPanels();
        if (GetMainPanel(targetPanelType) is { } panel)
            MakeCurrent(panel).SetEnable(true);
        QuestArrowCheck();
    }

    /// <summary>Closes the full panels.</summary>
    public void SetPanel(bool doSFX)
    {
        // The argument decides only about the click sound: false closes the panels just the same,
        // silently.
        SetCloseButtonRect(false);
        SetTutorialButtonRect(false);
        CloseShownPanels();
        textTutorialPanel.SetDisable();
        SetMiniSkillInfoDisable();
        SetGachaResultPanelDisable();
        QuestArrowCheck();
        if (doSFX)
            SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    public void SetPanelCloseBackground() => SetPanel(doSFX: true);

    public void SetCloseButtonRect(bool shown) => CloseButtonRect.Visible = shown;

    public void SetTutorialButtonRect(bool shown) => TutorialButtonRect.Visible = shown;

    public void SetTextTutorialPanel(bool open, MainPanelType type) => textTutorialPanel.SetEnables(open, type);

    public void SetTextTutorialPanelEnable() => SetTextTutorialPanel(true, GetPopUpPanelType());

    private void CloseShownPanels()
    {
        // Cleared before the panels close, so IsPopup is already false for code that runs inside
        // their SetEnable.
        PopUpIndex = NoPanel;
        foreach (var panel in mainPanels)
        {
            if (panel.Visible)
                panel.SetEnable(false);
        }
    }

    /// <summary>Records a panel as the open one, and puts the close and help buttons on its window.</summary>
    private T MakeCurrent<T>(T panel)
        where T : MainPanel
    {
        PopUpIndex = (int)panel.myType;
        var isFightPanel = panel.myType is MainPanelType.FIGHT_RESULT or MainPanelType.FIGHT_RETRY;
        var hasHelp = panel.myType is not (MainPanelType.INAPP or MainPanelType.INVENTORY or MainPanelType.SETTING);
        (panel.BoxRect ?? panel.Box).With(CloseButtonRect, TutorialButtonRect);
        // The shared button is shown only if the panel's frame brings none of its own; a panel
        // without a frame gets it. INVENTORY, for example, can have the close button but never the
        // help button, and the two fight panels get neither.
        SetCloseButtonRect(!isFightPanel && panel.Frame?.CloseButton is null);
        SetTutorialButtonRect(!isFightPanel && hasHelp);
        return panel;
    }
}
