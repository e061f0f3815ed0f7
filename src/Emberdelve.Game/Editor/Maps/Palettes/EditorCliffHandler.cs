/*
 * Fills the cliff palette from CliffTiles, with an EditorCliffTile for each entry.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

public sealed class EditorCliffHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.CliffTiles;

    protected override EditorTilePiece MakeEntry() => new EditorCliffTile();
}
