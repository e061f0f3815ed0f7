/*
 * Shows one entry of a wave as an icon over its count, and hands a tap to EditorRoundHandler,
 * which opens the entry box on the same wave and position.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One minion of a wave, with its count. Tapping it opens the entry box.</summary>
public sealed class EditorRoundColumnPiece : Widget
{
    private Button myButton = null!;

    public int waveIndex { get; private set; }
    public int index { get; private set; }
    public StageQuestSpawnMob tempInfo { get; private set; } = null!;
    public Image IconImage { get; } = new Image().Sized(Kit.TouchSize);
    public Label CountText { get; } = Kit.Label().Small().OneLine();

    /// <summary>
    /// Fills the piece for one entry. Build wires the tap once and its handler reads waveIndex and
    /// index at the moment of the tap, so refilling a piece needs no new handler.
    /// </summary>
    public void SetEnable(int wave, int piece, StageQuestSpawnMob entry)
    {
        (waveIndex, index, tempInfo) = (wave, piece, entry);
        IconImage.Sprite = EditorMinions.IconOf(entry.minionIndex);
        CountText.Text = $"x{entry.Count:N0}";
    }

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(out myButton, Kit.Column(IconImage, CountText).Aligned(Align.Center).Spaced(Gap.None).Card())
                .OnClick(() => EditorRoundHandler.Inst.SetEnemyBoxEnable(waveIndex, index))
        );
}
