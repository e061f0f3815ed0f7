/*
 * Stacks the choice, the total rankings and the timer ladder in one place and lets ShowSection
 * leave one visible. DoEnable starts at the choice; a toggle then leads on through
 * DoSelectRankTypes, or a caller jumps in with ShowRanking. The two sub-panels handle their own
 * contents, so switching here means showing a section first and then telling it what to do. The
 * profile box is shared through MainUIManager and closed from here.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The ranking screen: a choice between the total rankings and the timer ladder, and then the one chosen.</summary>
public sealed class RankingPanel() : MainPanel(MainPanelType.RANKING)
{
    private const float BounceSeconds = 0.3f;
    private const float BounceScale = 0.975f;

    private Box FirstTogglePanel = null!;

    public RankPanel_Total totalPanel { get; } = new();
    internal RankPanel_TimerLadder timerLadderPanel { get; } = new();
    internal RankingFirstToggle[] firstToggles { get; private set; } = [];
    internal Label newVersionText { get; } = Kit.Label().Small().Gold();

    private static MainUIManager Main => MainUIManager.Inst;

    public static void Bounce(Box box) =>
        TweenHelper.Inst.BounceObject(box, BounceSeconds, new(BounceScale), Ease.Linear);

    public override void DoInitialize() => totalPanel.Initialize();

    public override void DoEnable()
    {
        base.DoEnable();
        DataManager.Inst.DoQuest(TownQuestType.SEE_RANKING, 1);
        ShowSection(null);
        foreach (var toggle in firstToggles)
            toggle.UpdateInfo();
        CheckBestVersion();
    }

    public void DoSelectRankTypes(RankingPanelToggleType section)
    {
        ShowSection(section);
        if (section == RankingPanelToggleType.TOTAL)
            totalPanel.DoEnable();
        else
            timerLadderPanel.DoEnable();
    }

    /// <summary>Goes past the choice, straight to one of the total rankings.</summary>
    public void ShowRanking(RankingType kind)
    {
        // DoEnable of the total panel is not called here; SetTotalMenuToggles picks the kind
        // instead.
        ShowSection(RankingPanelToggleType.TOTAL);
        totalPanel.SetTotalMenuToggles(kind);
    }

    public void TimeTicking() => totalPanel.TimeTicking();

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // One press undoes one step: an open profile closes first, and only the next press leaves
        // the screen.
        if (Main.profileBox.Visible)
            Main.profileBox.SetDisable();
        else
            Main.SetPanel(doSFX: true);
    }

    /// <summary>
    /// The profile box is reached through MainUIManager and is not among the boxes built here, so
    /// it is closed explicitly.
    /// </summary>
    protected override void OnHide() => Main.profileBox.SetDisable();

    protected override void Build(Box root)
    {
        firstToggles =
        [
            .. Enum.GetValues<RankingPanelToggleType>()
                .Select(section => new RankingFirstToggle(section, DoSelectRankTypes)),
        ];
        FirstTogglePanel = Kit.Column(firstToggles).Spaced(Gap.Medium);
        root.Panel(ExtraTextType.PANEL_RANKING)
            .Column(Kit.Stack(FirstTogglePanel, totalPanel, timerLadderPanel).Grow().Shrink(), newVersionText);
    }

    /// <param name="section">None shows the choice.</param>
    private void ShowSection(RankingPanelToggleType? section)
    {
        // Null fails both comparisons below, so only the choice shows.
        FirstTogglePanel.Visible = section is null;
        totalPanel.Visible = section == RankingPanelToggleType.TOTAL;
        timerLadderPanel.Visible = section == RankingPanelToggleType.TIMER_LADDER;
        Bounce(BoxRect!);
    }

    private void CheckBestVersion()
    {
        (newVersionText.Text, newVersionText.Visible) = (ExtraTextType.PLEASE_UPDATE_NEW_VERSION.Text(), false);
        // The notice stays hidden until the answer comes, and appears only when isBest is false.
        CloudManager.Inst.NewVersionCheck(isBest => newVersionText.Visible = !isBest);
    }
}
