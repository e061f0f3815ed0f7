using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

/// <summary>
/// The round editor: the waves and bosses of the stages' rounds, the minions of the dungeons' rounds, and the levels and
/// minions of the conquest fields and relic levels. A save writes the mode in view back into the content files.
/// </summary>
public sealed partial class EditorRoundHandler : Widget
{
    public static EditorRoundHandler Inst { get; private set; } = null!;

    public RoundDrafts Drafts => field ??= new();
    public EditorEditDungeonType currentDungeonType { get; private set; }

    /// <summary>The focused stage, conquest field or relic level.</summary>
    public int lastestFocusIndex { get; private set; }

    /// <summary>The focused round of the focused stage.</summary>
    public int subToggleIndex { get; private set; }

    public int GetFocusIndex() => lastestFocusIndex;

    public int GetSubToggleIndex() => subToggleIndex;

    public void SetPanel(EditorEditDungeonType mode)
    {
        currentDungeonType = mode;
        foreach (var toggle in toggles)
            toggle.SetSelected(toggle.type == mode);
        roundToggles.HideAll();
        var count = mode switch
        {
            EditorEditDungeonType.STAGE => Stages.Count,
            EditorEditDungeonType.CONQURE_DUNGEON => Drafts.tempConqureEntities.Length,
            EditorEditDungeonType.RANDOM_RELIC_DUNGEON => Drafts.tempRandomRelicEntities.Length,
            _ => 0,
        };
        for (var index = 0; index < count; index++)
            roundToggles.Take().SetEnable(index);
        SetBossBoxDisable();
        FocusRoundIndex(0);
        SetEnemyBoxDisable();
    }

    public void FocusRoundIndex(int index)
    {
        lastestFocusIndex = index;
        UpdateColumnToggle();
        UpdateRoundText();
        if (currentDungeonType == EditorEditDungeonType.STAGE)
            SetSubFocusIndex(0);
        else
            UpdateMinionBox();
    }

    public void SetSubFocusIndex(int round)
    {
        subToggleIndex = round;
        foreach (var (index, toggle) in subToggles.Index())
            toggle.SetSelected(index == round);
        UpdateRoundText();
        if (currentDungeonType != EditorEditDungeonType.STAGE)
            return;
        // The entry box edits an entry of the round in view.
        SetEnemyBoxDisable();
        MobLevelInput.Refresh();
        BossIndexInput.Refresh();
        BossPerInput.Refresh();
        BossImage.Sprite = EditorMinions.IconOf(GetFocusedRound().bossIndex);
        stageColumnHead.Rebuild();
    }

    /// <summary>Marks the button of the focused index.</summary>
    public void UpdateColumnToggle()
    {
        foreach (var toggle in roundToggles.Shown)
            toggle.SetSelected(toggle.index == lastestFocusIndex);
    }

    /// <summary>Shows the lists of the mode in view anew.</summary>
    public void UpdateMinionBox()
    {
        switch (currentDungeonType)
        {
            case EditorEditDungeonType.STAGE:
                stageColumnHead.Rebuild();
                break;
            case EditorEditDungeonType.CONQURE_DUNGEON:
                FillConquestPanel();
                break;
            case EditorEditDungeonType.RANDOM_RELIC_DUNGEON:
                FillRelicPanel();
                break;
            default:
                RebuildDungeonPieces();
                break;
        }
    }

    public void DoSave()
    {
        try
        {
            Drafts.Save(currentDungeonType);
            Log.Info(StatusText.Text = "<color=red> 저장 완료 </color>");
        }
        catch (Exception fault) when (fault is ContentException or IOException or UnauthorizedAccessException)
        {
            StatusText.Text = fault.Message;
        }
    }

    protected override void OnWake() => Inst = this;

    protected override void OnStart() => SetPanel(EditorEditDungeonType.STAGE);

    // The conquest and relic modes leave the text as it was, which would name another mode's round.
    private void UpdateRoundText()
    {
        RoundText.Visible =
            currentDungeonType
                is not (EditorEditDungeonType.CONQURE_DUNGEON or EditorEditDungeonType.RANDOM_RELIC_DUNGEON);
        if (currentDungeonType == EditorEditDungeonType.STAGE)
            RoundText.Text = $"라운드 {lastestFocusIndex + 1}-{subToggleIndex + 1} / 총 {Stages.Count}";
        else if (DungeonOf(currentDungeonType) is { } dungeon)
            RoundText.Text = $"라운드 {lastestFocusIndex + 1} / 총{GetDungeonRounds(dungeon).Count}";
    }
}
