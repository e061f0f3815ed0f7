/*
 * Creates the panel's controls and arranges them. Controls that need no callback into the panel
 * are made with the object; the number inputs and the enemy column pool are made in Build, because
 * their callbacks use the instance. Initialize connects the buttons and the room type list to
 * their handlers. The left and right panel arrays are pairs, which UpdatePanels shows or hides by
 * a common index.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Shell.EditorRoomInfoToggleType;

namespace Emberdelve.Game.Shell;

public sealed partial class EditorRoomInfoPanel
{
    /// <summary>
    /// The order must follow the numbers of RoomType: the chosen position is cast to RoomType, and
    /// the room's type is cast back to a position.
    /// </summary>
    private static readonly string[] RoomTypeNames = ["노말", "웨이브", "필드 보스", "층 보스", "최종 보스"];

    /// <summary>
    /// A tool's number picks its caption from ToolTitles. That table ends at 6, so SET_BOSS_POS,
    /// which is 7, would run past it.
    /// </summary>
    public EditorRoomInfoBoxToggle[] toggles { get; } =
    [
        // Every tool but the boss's place, which the boss box chooses by itself.
        .. Enum.GetValues<EditorRoomInfoToggleType>()
            .Where(tool => tool != SET_BOSS_POS)
            .Select(tool => new EditorRoomInfoBoxToggle(tool, ToolTitles[(int)tool].Text)),
    ];

    public Label statsText { get; } = Kit.Label().Heading().OneLine();
    public Label targetIndexText { get; } = Kit.Label().Small().Left();
    public Button CloseButton { get; } = Kit.Button(Caption.Of("닫기")).Compact();
    public Dropdown RoomTypeDropDown { get; } = Kit.Dropdown(out _);
    public Label RoomTypeText { get; } = Kit.Label().Small().OneLine();
    public NumberInput RespawnInput { get; private set; } = null!;
    public NumberInput MinLevelInput { get; private set; } = null!;
    public NumberInput MaxLevelInput { get; private set; } = null!;
    public Box[] leftPanels { get; private set; } = null!;
    public Box[] rightPanels { get; private set; } = null!;
    public EditorEnemyBox enemyBox { get; } = new();
    public EditorBossBox bossBox { get; } = new();
    public EditorWaveBox waveBox { get; } = new();
    public Button AddEnemyButton { get; } = Kit.Button(Caption.Of("적 추가")).Compact();
    public Button AddWaveButton { get; } = Kit.Button(Caption.Of("웨이브 추가")).Compact();
    public TextField waveTimeInput { get; } = Kit.TextField(out _);
    public Box EnemyColumnHead { get; } = Kit.Grid(6).Spaced(Gap.Tiny);

    /// <summary>
    /// These three labels belong to inputs that Build creates, so they cannot be read before it has
    /// run.
    /// </summary>
    public Label RespawnText => RespawnInput.CaptionText;
    public Label MinLevelText => MinLevelInput.CaptionText;
    public Label MaxLevelText => MaxLevelInput.CaptionText;

    public void Initialize()
    {
        CloseButton.OnClick(() => Rooms.SetToggle(-1));
        RoomTypeDropDown.Options = RoomTypeNames;
        RoomTypeDropDown.Changed = OnDropDownChanged;
        AddEnemyButton.OnClick(AddEnemy);
        AddWaveButton.OnClick(AddWave);
        enemyBox.Initialize();
    }

    protected override void Build(Box root)
    {
        poolingEnemyColumns = new(EnemyColumnHead, () => new EditorEnemyColumn());
        // The read callbacks look the room up on each call, so the same inputs serve whichever
        // room is selected.
        RespawnInput = new("생성 시간", () => roomInfo.RespawnTime, OnRespawnTimeChanged);
        MinLevelInput = new("최소", () => GetEnemySpawnInfo().MinLevel, OnMinLevelChanged);
        MaxLevelInput = new("최대", () => GetEnemySpawnInfo().MaxLevel, OnMaxLevelChanged);
        leftPanels =
        [
            Kit.Column(RespawnInput, Kit.Even(MinLevelInput, MaxLevelInput), AddEnemyButton),
            bossBox.Box,
            Kit.Row(
                    Kit.Label(Caption.Of("웨이브 시간")).Small().Left().Grow(),
                    waveTimeInput.Wide(190),
                    AddWaveButton.Wide(240)
                )
                .Aligned(Align.Center),
        ];
        // The empty box is the right half of the boss pair. Without it the wave box would move to
        // index 1 and index 2 would not exist.
        rightPanels = [EnemyColumnHead, new Box(), waveBox.Box];
        root.Column(
                Kit.Row(targetIndexText.Grow(), RoomTypeText, CloseButton.Wide(160)).Aligned(Align.Center),
                Kit.Row(RoomTypeDropDown.Grow(), statsText.Wide(300)).Aligned(Align.Center),
                Kit.Grid(4, toggles).Spaced(Gap.Tiny),
                Kit.Scroll(Kit.Column(leftPanels, rightPanels)),
                enemyBox
            )
            .Spaced(Gap.Small);
        // Stays hidden until SetEnable fills it for a selected room.
        Visible = false;
    }
}
