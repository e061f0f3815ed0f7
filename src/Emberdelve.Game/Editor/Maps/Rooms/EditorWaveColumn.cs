/*
 * Shows one wave as a numbered column of pieces and lets the user add a piece or remove the wave.
 * The column holds only the wave's index and reads the wave through the panel. After an edit the
 * wave box fills its columns again, this one included, and the room handler updates the enemies.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One wave of a wave room: its pieces, and buttons to add a piece or remove the wave.</summary>
public sealed class EditorWaveColumn : Widget
{
    private EditorPool<EditorWaveColumnPiece> pieces = null!;

    public int index { get; private set; }
    public bool isEnable => Visible;
    public Box ColumnHead { get; } = Kit.Grid(6).Spaced(Gap.Tiny);
    public Label IndexText { get; } = Kit.Label().Small().Left();
    public Button AddPieceButton { get; } = Kit.Button(Caption.Of("추가")).Compact();
    public Button RemoveColumnButton { get; } = Kit.Button(Caption.Of("삭제")).Compact().Danger();

    private static EditorRoomInfoPanel Panel => EditorHandler.Inst.roomHandler.roomInfoPanel;
    /// <summary>
    /// Valid only while index matches the wave's place in waveInfos.
    /// </summary>
    private WaveInfo Wave => Panel.waveSpawnInfo.waveInfos[index];

    public void SetEnable(int wave)
    {
        index = wave;
        IndexText.Text = $"{wave + 1}.";
        // Clears the pieces of the wave that this column showed before.
        pieces.HideAll();
        for (var piece = 0; piece < Wave.wavePieces.Count; piece++)
            pieces.Take().SetEnable(this, wave, piece);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        pieces = new(ColumnHead, () => new EditorWaveColumnPiece());
        AddPieceButton.OnClick(AddPiece);
        RemoveColumnButton.OnClick(RemoveColumn);
        root.Column(
                Kit.Row(IndexText.Grow(), AddPieceButton.Wide(140), RemoveColumnButton.Wide(140)).Aligned(Align.Center),
                ColumnHead
            )
            .Well();
    }

    private void AddPiece()
    {
        Wave.AddWavePiece();
        Panel.waveBox.UpdateColumns();
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
    }

    private void RemoveColumn()
    {
        Panel.waveSpawnInfo.RemoveWave(index);
        // The enemy box may be open on a piece of the removed wave, so it is closed.
        Panel.enemyBox.SetDisable();
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
        // Removing a wave shifts the later ones: of three waves, removing index 0 turns 1 and 2
        // into 0 and 1. All columns therefore take new indices.
        Panel.waveBox.UpdateColumns();
    }
}
