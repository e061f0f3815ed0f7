/*
 * Edits a spawn piece in place, whether it comes from the room's enemy list or from one of its
 * waves. SetEnable stores the piece with its origin, and fromNormal then decides which list is
 * searched for duplicates, loses the piece or is redrawn. Each accepted edit goes into the piece
 * first, then into the box's own labels, and last to the map markers and the owning list.
 * Initialize connects the buttons and the toggle, and must run before they can do anything.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>Edits one minion of a room's enemy list or of a wave: its kind, its count, and whether it is a boss.</summary>
public sealed class EditorEnemyBox : Widget
{
    public NumberInput IndexInput { get; private set; } = null!;
    public NumberInput CountInput { get; private set; } = null!;
    public Toggle toggle { get; } = Kit.Toggle(out _);
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Label ToggleText => toggle.Caption;
    public Box CountBox { get; private set; } = null!;
    public Image EnemyIconImage { get; } = new Image().Sized(Kit.TouchSize);
    public Button CloseButton { get; } = Kit.Button(Caption.Of("닫기")).Compact();
    public Button RemoveButton { get; } = Kit.Button(Caption.Of("제거")).Compact().Danger();
    public RoomEnemySpawnPiece tempSpawnInfo { get; private set; } = null!;
    /// <summary>
    /// True for a piece of the room's enemy list, false for a piece of a wave; targetWaveIndex is
    /// read only in the second case.
    /// </summary>
    public bool fromNormal { get; private set; }
    public int targetIndex { get; private set; }
    public int targetWaveIndex { get; private set; } = -1;

    public Label CountText => CountInput.CaptionText;

    private static EditorRoomInfoPanel Panel => EditorHandler.Inst.roomHandler.roomInfoPanel;

    public void Initialize()
    {
        RemoveButton.OnClick(DoRemove);
        CloseButton.OnClick(DoClose);
        toggle.Changed = OnToggleChanged;
    }

    /// <summary>
    /// The order matters: UpdateCountText reads the count field and the toggle, so both must
    /// already show the new piece.
    /// </summary>
    public void SetEnable(RoomEnemySpawnPiece piece, bool inEnemyList, int pieceIndex, int waveIndex)
    {
        (tempSpawnInfo, fromNormal, targetIndex, targetWaveIndex) = (piece, inEnemyList, pieceIndex, waveIndex);
        Visible = true;
        IndexInput.Refresh();
        CountInput.Refresh();
        // Showing the piece's rank is no edit: it keeps its rank and count.
        var changed = toggle.Changed;
        // With the handler attached, opening a MIDDLE_BOSS piece with count 3 would make it a BOSS
        // with count 1.
        toggle.Changed = null;
        // Any rank other than NORMAL shows as a boss, MIDDLE_BOSS included.
        toggle.IsOn = piece.levelType != EnemyLevelType.NORMAL;
        toggle.Changed = changed;
        UpdateToggleText();
        UpdateCountText();
        UpdateIndexText();
    }

    public void SetDisable() => Visible = false;

    /// <summary>Whether the piece's own list already holds that kind.</summary>
    public bool ContainsMinion(MinionIndex kind) =>
        fromNormal
            ? Panel.GetEnemySpawnInfo().ContainsMinion(kind)
            : Panel.waveSpawnInfo.waveInfos[targetWaveIndex].ContainsMinion(kind);

    public void UpdateToggleText() =>
        (ToggleText.Text, ToggleText.Color) = toggle.IsOn ? ("필드 보스", Color.Red) : ("일반", Color.White);

    public void UpdateCountText()
    {
        // A boss has no count to edit, so the field is hidden while the toggle is on.
        CountBox.Visible = !toggle.IsOn;
        CountText.Text = $"소환 개수 - {CountInput.Field.Text}";
    }

    public void UpdateIndexText()
    {
        IndexText.Text = $"{MinionDataBox.Inst.GetMinionInformation(tempSpawnInfo.minionIndex).GetNameString()}";
        EnemyIconImage.Sprite = EditorMinions.IconOf(tempSpawnInfo.minionIndex);
    }

    protected override void Build(Box root)
    {
        IndexInput = new("몬스터 번호", () => (int)tempSpawnInfo.minionIndex, OnIndexChanged);
        CountInput = new("소환 개수", () => tempSpawnInfo.SpawnCount, OnCountChanged);
        CountBox = CountInput.Box;
        root.Column(
                Kit.Row(EnemyIconImage, IndexText.Grow(), toggle).Aligned(Align.Center),
                IndexInput,
                CountBox,
                Kit.Even(RemoveButton, CloseButton)
            )
            .Card();
        Visible = false;
    }

    private void OnToggleChanged(bool isBoss)
    {
        tempSpawnInfo.SetLevelType(isBoss ? EnemyLevelType.BOSS : EnemyLevelType.NORMAL);
        // The count drops to 1 in both directions: a normal piece of 5 that is made a boss and
        // then normal again stays at 1.
        tempSpawnInfo.SetCount(1);
        CountInput.Refresh();
        UpdateToggleText();
        UpdateCountText();
        Refresh();
    }

    private void OnCountChanged(int count)
    {
        // Only negative counts are replaced: -3 becomes 1, while 0 is stored as 0. The input is
        // refreshed so that it shows the stored count.
        tempSpawnInfo.SetCount(count < 0 ? 1 : count);
        CountInput.Refresh();
        UpdateCountText();
        Refresh();
    }

    private void OnIndexChanged(int typed)
    {
        var kind = EditorMinions.Clamp(typed);
        // Keeps a kind from appearing twice in its list, which matters because DoRemove finds
        // enemy list pieces by kind. Typing the piece's present kind also ends here.
        if (ContainsMinion(kind))
            return;
        tempSpawnInfo.SetMinionIndex(kind);
        UpdateIndexText();
        Refresh();
    }

    private void DoRemove()
    {
        // The enemy list removes by kind, a wave by position. The markers and the list are redrawn
        // after the removal, and the box closes last, since its piece is gone.
        if (fromNormal)
            Panel.GetEnemySpawnInfo().RemoveSpawnMinion(tempSpawnInfo.minionIndex);
        else
            Panel.waveSpawnInfo.waveInfos[targetWaveIndex].RemoveWavePiece(targetIndex);
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
        // The enemy list has lost an entry, so its columns are made anew, not just updated as
        // after an edit.
        if (fromNormal)
            Panel.RegenerateEnemyColumns();
        else
            Panel.waveBox.UpdateColumns();
        DoClose();
    }

    private void DoClose()
    {
        SetDisable();
        // No piece has index -1, so this leaves none chosen in the panel.
        Panel.SetEnemyToggle(-1);
    }

    /// <summary>Redraws the markers and the list that holds the piece.</summary>
    private void Refresh()
    {
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
        if (fromNormal)
            Panel.UpdateEnemyColumns();
        else
            Panel.waveBox.UpdateColumns();
    }
}
