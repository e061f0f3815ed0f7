/*
 * Fills the path palette from PathTiles, with an EditorPathTile for each entry.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

public sealed class EditorPathTileHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.PathTiles;

    protected override EditorTilePiece MakeEntry() => new EditorPathTile();
}
