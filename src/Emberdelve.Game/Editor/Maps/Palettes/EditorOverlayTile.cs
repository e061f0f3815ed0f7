/*
 * Hands its tile to SetOverlayToggle when clicked, without a frame.
 */
namespace Emberdelve.Game.Shell;

public sealed class EditorOverlayTile : EditorTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetOverlayToggle(targetTile);
}
