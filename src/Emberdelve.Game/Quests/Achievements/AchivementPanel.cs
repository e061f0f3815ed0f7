/*
 * Shows one of two achievement lists with its reward track. DoInitialize makes the cards of both
 * sides and ties each list to a toggle, and needs Build to have set GridHead. SetToggle stores the
 * chosen side, which TimeTicking and UpdateColumns then read to refresh only the cards on show.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The achievements in two lists, each under the track that its levels fill.</summary>
public sealed class AchivementPanel() : MainPanel(MainPanelType.ACHIVEMENT)
{
    private readonly Dictionary<AchiveToggleType, AchiveColumn[]> achiveColumns = [];
    private ScrollView GridHead = null!;
    private AchiveToggleType lastestToggle;

    internal MenuToggle[] menuToggles { get; } = [.. Enum.GetValues<AchiveToggleType>().Select(_ => new MenuToggle())];
    internal AchiveFullRewardBox fullRewardBox { get; } = new();
    internal AchiveColumn[] ShownColumns => achiveColumns[lastestToggle];

    public override void DoInitialize()
    {
        foreach (var side in Enum.GetValues<AchiveToggleType>())
        {
            // The enum value doubles as the array index, so the values of AchiveToggleType have to
            // run from 0 without gaps.
            var toggle = menuToggles[(int)side];
            toggle.Initialize(MenuToggleType.ACHIVEMENT, (int)side, index => SetToggle((AchiveToggleType)index));
            achiveColumns[side] =
            [
                .. AchiveDataBox.Inst.GetQuestTypes(side).Select((kind, index) => new AchiveColumn(index, kind)),
            ];
            GridHead.Content.Holding(toggle.TargetPanel = Kit.Column(achiveColumns[side]));
        }
    }

    public override void DoEnable()
    {
        base.DoEnable();
        // Opens on the side that was last chosen, and refreshes the cards through SetToggle.
        SetToggle(lastestToggle);
        DataManager.Inst.DoQuest(TownQuestType.ACHIVEMENT_PANEL_QUEST, 1);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetToggle(AchiveToggleType side)
    {
        lastestToggle = side;
        GridHead.ScrollToStart();
        fullRewardBox.SetEnable(side);
        foreach (var toggle in menuToggles)
            toggle.SetToggled(toggle.toggleIndex == (int)side);
        // Runs last, because it reads the side stored above and fills the cards that have just
        // come into view.
        TimeTicking();
    }

    public void TimeTicking()
    {
        UpdateColumns();
        // The hidden list is not redrawn, so its claimable quests are made known by an alert on
        // its toggle.
        var other = lastestToggle == AchiveToggleType.IN_QUEST ? AchiveToggleType.OUT_QUEST : AchiveToggleType.IN_QUEST;
        if (DataManager.Inst.stageInventory.HasClearAbleAchiveQuests(other))
            menuToggles[(int)other].SetAlertImageEnable();
    }

    public void UpdateColumns()
    {
        foreach (var column in ShownColumns)
            column.UpdateInfo();
        fullRewardBox.UpdateInfo();
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    protected override void Build(Box root) =>
        root.Panel(ExtraTextType.PANEL_ACHIVEMENT).Column(Kit.Even(menuToggles), fullRewardBox, GridHead = Kit.List());
}
