/*
 * Hands its tile to SetWallToggle when clicked; framed while chosen.
 */
namespace Emberdelve.Game.Shell;

public sealed class EditorWallTile : EditorFramedTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetWallToggle(targetTile);
}
