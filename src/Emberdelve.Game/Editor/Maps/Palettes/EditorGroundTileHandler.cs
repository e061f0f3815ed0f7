/*
 * Fills the ground palette from GroundTiles, with an EditorGroundTile for each entry.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

public sealed class EditorGroundTileHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.GroundTiles;

    protected override EditorTilePiece MakeEntry() => new EditorGroundTile();
}
