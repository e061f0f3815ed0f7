/*
 * Fills the overlay palette from OverlayTiles, with an EditorOverlayTile for each entry.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

public sealed class EditorOverlayHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.OverlayTiles;

    protected override EditorTilePiece MakeEntry() => new EditorOverlayTile();
}
