/*
 * Hands its tile to SetPathToggle when clicked, without a frame.
 */
namespace Emberdelve.Game.Shell;

public sealed class EditorPathTile : EditorTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetPathToggle(targetTile);
}
