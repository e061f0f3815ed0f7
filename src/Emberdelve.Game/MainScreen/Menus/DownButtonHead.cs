using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The bottom bar, the panel that slides up from behind it, and the controls that ride on top of both.</summary>
public sealed partial class DownButtonHead : Widget
{
    private const float popupPanelDisableY = 90;
    private const float enableT = 0.25f;
    private const float disableT = 0.15f;
    private const float SafeZoneLift = 60;

    /// <summary>The panel's height, by tab. The forge's is 1,020 rather than 900: its anvil, the two rows of pieces and the ingot row need it, and a lower panel cuts its last line.</summary>
    private static readonly float[] enables = [1200, 1200, 1000, 1020, 1000, 1400];

    private readonly Dictionary<DownButtonType, TabPage> downButtonPanels = [];
    private DownButtonType currentButtonType;

    /// <summary>How much of the screen's height the bar, the panel and the controls on them take.</summary>
    public float TakenHeight =>
        BottomUIRect.AnchoredPosition.Y
        + Math.Max(GuideRowHeight, ControlsRow.Height + Gap.Tiny)
        + (PanelPopuped() ? 0 : SkillRowHeight);

    public TabPage? OpenPage => downButtonPanels.GetValueOrDefault(currentButtonType);

    public void Initialize()
    {
        foreach (var (index, button) in downButtons.Index())
            button.Initialize(DownButtonType.UPGRADE + index);
        PanelCloseButton.OnClick(SetDirectDisable);
    }

    public T AddPage<T>(DownButtonType tab, T page)
        where T : TabPage
    {
        downButtonPanels[tab] = page;
        pageHead.AddChild(page.Box.Fill().Hidden());
        return page;
    }

    public DownButtons GetButton(DownButtonType tab) => downButtons[tab - DownButtonType.UPGRADE];

    public DownButtonType GetCurrentButtonType() => currentButtonType;

    public DownButtonType GetLastestPopupType() => currentButtonType;

    public bool PanelPopuped() => currentButtonType != DownButtonType.NONE;

    public float GetSafeZoneBottom() =>
        GameManager.Inst.DoSafeZone && MyCanvas.Inst.SafeArea.Bottom > 1 ? SafeZoneLift : 0;

    public void SetToggle(DownButtonType targetType)
    {
        var leavesForge = currentButtonType == DownButtonType.FORCE && targetType != DownButtonType.FORCE;
        Select(targetType);
        ShowOnlyPage(targetType);
        MainUIManager.Inst.InitializePanelCostBox(GachaDataBox.Inst.GetPurchaseCostType(targetType));

        MainForceManager.Inst.SetForceAntiTouchPanel(false);

        OpenPage?.SetEnable();
        if (leavesForge)
            MainForceManager.Inst.SetDisable();
        DoPanelOn(true);

        StarterKitCheck();
        InappDataBox.Inst.CheckMineralScrollPackPopup();
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>Lets the open tab slide down.</summary>
    public void SetToggle()
    {
        var wasUp = PanelPopuped();
        Select(DownButtonType.NONE);
        if (!wasUp)
            return;
        DoPanelOn(false);
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>Closes the panel at once.</summary>
    public void SetDirectDisable()
    {
        Drop(showsBar: true);
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>Takes the bar away for a fight.</summary>
    public void SetStageUI() => Drop(showsBar: false);

    public void UpdateMenuLock()
    {
        foreach (var button in downButtons)
            button.UpdateMenu();
    }

    public void CheckNew(DownButtonType tab)
    {
        if (tab != currentButtonType)
            GetButton(tab).CheckNew();
    }

    /// <summary>Counts tab presses towards the starter kit's offer, and makes the offer when it is due.</summary>
    private static void StarterKitCheck()
    {
        var (offers, counts) = (InappDataBox.Inst, DataManager.Inst.GetInappInventory());
        if (DataManager.Inst.IsNoADS())
            return;
        if (counts.StarterKitPopedUp())
        {
            offers.CheckAfterStarterKitPopup();
        }
        else if (counts.StarterKitPopupReady())
        {
            offers.DoRecommendNoADS();
            counts.SetStarterKitPopupComplete();
        }
        else if (counts.StarterKitADSReady())
        {
            counts.AddStarterKitButtonedCount();
        }
    }

    private void Select(DownButtonType tab)
    {
        currentButtonType = tab;
        foreach (var button in downButtons)
            button.SetToggled(button.GetDownButtonType() == tab);
        PanelTopBoxRect.Visible = PanelPopuped();
        SkillRow.Visible = !PanelPopuped();
        // Above an open tab there is room for the hero or for the banner, not for both.
        MainUIManager.Inst.StageBanner.Visible = !PanelPopuped();
    }

    private void DoPanelOn(bool on)
    {
        var height = enables[(int)currentButtonType];
        var seconds = on ? enableT : disableT;
        Tween.Kill(panelHead);
        RaiseControls(BarHeight + (on ? height : 0));

        MainCamera.Inst.SetCamPos(seconds, BarHeight + height, on, skipAni: false);

        TownFightManager.Inst.roundLoadingPanel.SetRect(seconds, BarHeight + height, on);

        // A released panel takes the height of no tab as it slides away.
        panelHead.High(height);
        if (on)
            panelHead.Show();
        var slide = panelHead.AnchorYTo(GetSafeZoneBottom() + (on ? BarHeight + height : popupPanelDisableY), seconds);
        slide.Eased(on ? Ease.OutSine : Ease.Linear).OnComplete(on ? null : HidePanel);
    }

    private void Drop(bool showsBar)
    {
        Select(DownButtonType.NONE);
        Tween.Kill(panelHead);
        panelHead.AnchoredPosition = new(0, popupPanelDisableY + GetSafeZoneBottom());

        MainCamera.Inst.SetCamPos(0, 0, isOpen: false, skipAni: true);

        TownFightManager.Inst.roundLoadingPanel.SetRect(0, 0, false);

        TargetDownButton.Visible = showsBar;
        RaiseControls(showsBar ? BarHeight : Gap.Medium);
        HidePanel();
    }

    private void RaiseControls(float height)
    {
        BottomUIRect.AnchoredPosition = new(0, GetSafeZoneBottom() + height);
        MainUIManager.Inst.FitSides();
    }

    private void HidePanel()
    {
        ShowOnlyPage(DownButtonType.NONE);
        panelHead.Hide();
    }

    private void ShowOnlyPage(DownButtonType shown)
    {
        foreach (var (tab, page) in downButtonPanels)
            page.Visible = tab == shown;
    }
}
