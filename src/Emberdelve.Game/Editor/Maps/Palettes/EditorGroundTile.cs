/*
 * Hands its tile to SetGroundToggle when clicked, without a frame.
 */
namespace Emberdelve.Game.Shell;

public sealed class EditorGroundTile : EditorTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetGroundToggle(targetTile);
}
