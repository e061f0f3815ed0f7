/*
 * Declares the round editor's widgets and puts them together once, in Build. Each mode has a
 * panel, and a toggle that is given this panel as its target; the row of index toggles, the entry
 * box, the boss box and the save row are shared by the modes. The toggles, pools and inputs are
 * null until Build has run, and SetPanel and the focus methods use them, so Build must come first.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class EditorRoundHandler
{
    /// <summary>
    /// Looked up by the numeric value of the mode, so the order here must match
    /// EditorEditDungeonType, and a new mode needs a name in its place.
    /// </summary>
    private static readonly string[] ModeNames =
    [
        "스테이지",
        "보스 던전",
        "시간 던전",
        "한계 던전",
        "정복",
        "랜덤 유물",
    ];

    /// <summary>
    /// The pool of pieces and the length input of each dungeon mode. DungeonPanel fills it during
    /// Build, and the other modes have no entry.
    /// </summary>
    private readonly Dictionary<
        EditorEditDungeonType,
        (EditorPool<EditorBossDungeonPiece> Pieces, NumberInput Count)
    > dungeonPieces = [];
    private EditorRoundRoundTypeToggle[] toggles = null!;
    private EditorSubToggle[] subToggles = null!;
    /// <summary>
    /// Shared by stages, conquest fields and relic levels; SetPanel shows as many toggles as the
    /// mode has items, and none for a dungeon.
    /// </summary>
    private EditorPool<EditorRoundToggle> roundToggles = null!;
    private EditorConqureMinionColumn[] conqureMinionColumns = null!;
    private EditorRelicMinionColumn[] relicMinionColumns = null!;

    public NumberInput MobLevelInput { get; private set; } = null!;
    public NumberInput BossIndexInput { get; private set; } = null!;
    public NumberInput BossPerInput { get; private set; } = null!;
    public NumberInput BossDungeonCountInput { get; private set; } = null!;
    public NumberInput TimeDungeonCountInput { get; private set; } = null!;
    public NumberInput LimitDungeonCountInput { get; private set; } = null!;
    public NumberInput ConqureStartLevelInput { get; private set; } = null!;
    public NumberInput ConqureLevelAddsInput { get; private set; } = null!;
    public NumberInput ConqureBossIndexInput { get; private set; } = null!;
    public NumberInput ConqureBossPerInput { get; private set; } = null!;
    public NumberInput RelicLevelInput { get; private set; } = null!;
    public Button AddRoundButton { get; } = Kit.Button(Caption.Of("스테이지 추가")).Compact();
    public Button RemoveRoundButton { get; } = Kit.Button(Caption.Of("스테이지 삭제")).Compact();
    public Button SaveButton { get; } = Kit.Button(Caption.Of("저장")).Primary();
    public Image BossImage { get; } = new Image().Sized(Kit.TouchSize);
    public Image ConqureBossImage { get; } = new Image().Sized(Kit.TouchSize);
    public Label RoundText { get; } = Kit.Label().Small().OneLine();
    public Label StatusText { get; } = Kit.Label().Small().Left();
    public Box RoundToggleHead { get; } = Kit.Grid(10).Spaced(Gap.Tiny);
    public EditorRoundColumnHead stageColumnHead { get; } = new();
    public EditorRoundEnemyBox enemyBox { get; } = new();
    public EditorRoundBossBox bossInfoBox { get; } = new();

    protected override void Build(Box root)
    {
        // Panels are picked by the numeric value of their mode, so they must stand in the order of
        // EditorEditDungeonType, as the names do. The length inputs come back through locals,
        // because a property cannot be passed as an out argument.
        Box[] panels =
        [
            StagePanel(),
            DungeonPanel(EditorEditDungeonType.BOSS_DUNGEON, () => Drafts.tempBossDungeonInfos, out var boss),
            DungeonPanel(EditorEditDungeonType.TIME_DUNGEON, () => Drafts.tempTimeDungeonInfos, out var time),
            DungeonPanel(EditorEditDungeonType.LIMIT_DUNGEON, () => Drafts.tempLimitDungeonInfos, out var limit),
            ConquestPanel(),
            RelicPanel(),
        ];
        (BossDungeonCountInput, TimeDungeonCountInput, LimitDungeonCountInput) = (boss, time, limit);
        // Makes one toggle for each enum value. A value without a name and a panel at its index
        // would throw here, while the editor is being built.
        toggles =
        [
            .. Enum.GetValues<EditorEditDungeonType>()
                .Select(mode => new EditorRoundRoundTypeToggle(mode, ModeNames[(int)mode])
                {
                    TargetPanel = panels[(int)mode],
                }),
        ];
        // Starts empty; the toggles are made on demand when SetPanel first takes them.
        roundToggles = new(RoundToggleHead, () => new EditorRoundToggle());
        // The two edit boxes lie outside the scrolled area, so they do not scroll away with the
        // list whose entry they edit.
        root.Fill()
            .With(
                Kit.Column(
                        Kit.Grid(3, toggles).Spaced(Gap.Tiny),
                        RoundText,
                        RoundToggleHead,
                        Kit.Scroll(Kit.Column(panels)),
                        enemyBox,
                        bossInfoBox,
                        Kit.Row(StatusText.Grow(), SaveButton.OnClick(DoSave).Wide(260)).Aligned(Align.Center)
                    )
                    .Fill(Gap.Medium)
            );
    }
}
