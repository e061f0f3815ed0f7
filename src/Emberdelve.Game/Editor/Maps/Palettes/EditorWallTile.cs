namespace Emberdelve.Game;

public sealed class EditorWallTile : EditorFramedTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetWallToggle(targetTile);
}
