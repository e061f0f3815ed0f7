namespace Emberdelve.Game;

/// <summary>The round editor: the waves of the stages, and the minions of the dungeons.</summary>
public sealed partial class EditorRoundHandler : EditorPage
{
    private static readonly string[] ModeNames =
    [
        "스테이지",
        "보스 던전",
        "시간 던전",
        "한계 던전",
        "정복",
        "랜덤 유물",
    ];

    public static EditorRoundHandler Inst { get; private set; } = null!;

    public RoundDrafts Drafts => field ??= new();
    public EditorEditDungeonType currentDungeonType { get; private set; }

    /// <summary>The focused stage, conquest field, relic level or dungeon round.</summary>
    public int lastestFocusIndex { get; private set; }

    /// <summary>The focused round of the focused stage.</summary>
    public int subToggleIndex { get; private set; }
    public Button SaveButton { get; } = Kit.Button(Caption.Of("저장")).Primary();
    public Label StatusText { get; } = Kit.Label().Small().Left();

    public void SetPanel(EditorEditDungeonType mode)
    {
        currentDungeonType = mode;
        FocusRoundIndex(0);
    }

    public void FocusRoundIndex(int index)
    {
        lastestFocusIndex = index;
        SetSubFocusIndex(0);
    }

    public void SetSubFocusIndex(int round)
    {
        subToggleIndex = round;
        SetEnemyBoxDisable();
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

    protected override void Build(Box root) =>
        root.Fill()
            .With(
                Kit.Column(Kit.Scroll(Page), Kit.Row(StatusText.Grow(), SaveButton.OnClick(DoSave).Wide(260)))
                    .Fill(Gap.Medium)
            );

    protected override void OnWake() => Inst = this;

    protected override Box Compose() =>
        Kit.Column(
            Toggles(3, ModeNames, (int)currentDungeonType, mode => SetPanel((EditorEditDungeonType)mode)),
            currentDungeonType switch
            {
                EditorEditDungeonType.STAGE => StagePage(),
                EditorEditDungeonType.BOSS_DUNGEON => RoundListPage(Drafts.tempBossDungeonInfos),
                EditorEditDungeonType.TIME_DUNGEON => RoundListPage(Drafts.tempTimeDungeonInfos),
                EditorEditDungeonType.LIMIT_DUNGEON => RoundListPage(Drafts.tempLimitDungeonInfos),
                EditorEditDungeonType.CONQURE_DUNGEON => ConquestPage(Drafts.tempConqureEntities[lastestFocusIndex]),
                _ => RelicPage(Drafts.tempRandomRelicEntities[lastestFocusIndex]),
            }
        );
}
