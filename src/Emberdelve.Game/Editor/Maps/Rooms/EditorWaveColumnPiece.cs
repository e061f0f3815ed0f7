/*
 * Shows one enemy entry of a wave as a tappable icon. SetEnable stores the wave and piece indices
 * and draws the entry; a tap uses the same indices to find the entry again and hand it to the
 * panel's enemy box.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One piece of a wave: its minion and count, or a red minion for a boss. Tapping it opens the enemy box.</summary>
public sealed class EditorWaveColumnPiece : Widget
{
    private Button myButton = null!;

    public bool isEnable => Visible;
    /// <summary>
    /// Index of the wave, where index is the place within that wave.
    /// </summary>
    public int parentIndex { get; private set; }
    public int index { get; private set; }
    public Label CountText { get; } = Kit.Label().Small().OneLine();
    public Image IconImage { get; } = new Image().Sized(Kit.TouchSize);

    public void SetEnable(EditorWaveColumn parent, int wave, int piece)
    {
        (parentIndex, index) = (wave, piece);
        var info = EditorHandler.Inst.roomHandler.roomInfoPanel.waveSpawnInfo.waveInfos[wave].wavePieces[piece];
        IconImage.Sprite = AnimationDataBox.Inst.GetIdleSprite(info.minionIndex);
        // Decides both the tint and the count: a normal entry of 5 shows "5" in white, a boss
        // shows no number.
        var isNormal = info.levelType == EnemyLevelType.NORMAL;
        IconImage.Color = isNormal ? Color.White : Color.Red;
        CountText.Text = isNormal ? $"{info.SpawnCount}" : "";
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(out myButton, Kit.Column(IconImage, CountText).Aligned(Align.Center).Spaced(Gap.None).Card())
                .OnClick(OpenEnemyBox)
        );

    private void OpenEnemyBox()
    {
        var panel = EditorHandler.Inst.roomHandler.roomInfoPanel;
        // The false marks an entry from outside the room's enemy list, so the wave index goes
        // along with the piece index.
        panel.enemyBox.SetEnable(
            panel.waveSpawnInfo.waveInfos[parentIndex].wavePieces[index],
            false,
            index,
            parentIndex
        );
    }
}
