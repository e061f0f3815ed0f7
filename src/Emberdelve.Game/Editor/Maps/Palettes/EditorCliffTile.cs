/*
 * Hands its tile to SetCliffToggle when clicked; framed while chosen.
 */
namespace Emberdelve.Game.Shell;

public sealed class EditorCliffTile : EditorFramedTilePiece
{
    protected override void OnClicked(EditorHandler editor) => editor.SetCliffToggle(targetTile);
}
