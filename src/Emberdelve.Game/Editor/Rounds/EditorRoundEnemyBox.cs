/*
 * Edits one entry of the focused round, addressed by wave and position instead of held by
 * reference. EditorRoundHandler opens it through SetEnable; each edit writes straight into the
 * draft, updates the texts here and rebuilds the wave columns. The handler closes it whenever
 * another round or mode comes into focus, because the two indices would then point into a
 * different round.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>Edits one minion of a wave of the focused round: which kind, and how many.</summary>
public sealed class EditorRoundEnemyBox : Widget
{
    public int waveIndex { get; private set; }
    public int pieceIndex { get; private set; }
    public NumberInput IndexInput { get; private set; } = null!;
    public NumberInput CountInput { get; private set; } = null!;
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Label CountText { get; } = Kit.Label().Small().OneLine();
    public Image EnemyIconImage { get; } = new Image().Sized(Kit.TouchSize);
    public Button RemoveButton { get; } = Kit.Button(Caption.Of("제거")).Compact().Danger();
    public Button CloseButton { get; } = Kit.Button(Caption.Of("닫기")).Compact();

    private static StageQuestPiece Round => EditorRoundHandler.Inst.GetFocusedRound();
    private StageQuestWave Wave => Round.GetWave(waveIndex);
    /// <summary>
    /// Looked up anew on each read, so it follows the focused round. It needs both indices to be in
    /// range for that round.
    /// </summary>
    private StageQuestSpawnMob Entry => Wave.GetPiece(pieceIndex);

    public void SetEnable(int wave, int piece)
    {
        (waveIndex, pieceIndex) = (wave, piece);
        // The indices are already set here, which matters because the refreshes and UpdateTexts
        // read through Entry.
        Visible = true;
        IndexInput.Refresh();
        CountInput.Refresh();
        UpdateTexts();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        IndexInput = new("몬스터 번호", () => (int)Entry.minionIndex, OnIndexChanged);
        CountInput = new("수량", () => Entry.Count, OnCountChanged);
        RemoveButton.OnClick(DoRemove);
        CloseButton.OnClick(SetDisable);
        root.Column(
                Kit.Row(EnemyIconImage, IndexText.Grow(), CountText).Aligned(Align.Center),
                IndexInput,
                CountInput,
                Kit.Even(RemoveButton, CloseButton)
            )
            .Card();
        Visible = false;
    }

    private void OnIndexChanged(int typed)
    {
        var kind = EditorMinions.Clamp(typed);
        // A kind that the wave already holds is not taken, so typing cannot give a wave two
        // entries of one kind.
        if (!Wave.ContainsMinion(kind))
            Entry.SetMinionIndex(kind);
        UpdateTexts();
        EditorRoundHandler.Inst.stageColumnHead.Rebuild();
    }

    private void OnCountChanged(int count)
    {
        // A negative count is stored as 1, so -3 becomes 1.
        Entry.SetCount(count < 0 ? 1 : count);
        UpdateTexts();
        EditorRoundHandler.Inst.stageColumnHead.Rebuild();
    }

    private void DoRemove()
    {
        // Once the entry is gone, the indices name its successor or a place past the end, so the
        // box closes before the columns are rebuilt.
        Round.RemovePiece(waveIndex, pieceIndex);
        SetDisable();
        EditorRoundHandler.Inst.stageColumnHead.Rebuild();
    }

    private void UpdateTexts()
    {
        IndexText.Text = $"{EditorMinions.NameOf(Entry.minionIndex)}";
        EnemyIconImage.Sprite = EditorMinions.IconOf(Entry.minionIndex);
        CountText.Text = $"x{Entry.Count:N0}";
    }
}
