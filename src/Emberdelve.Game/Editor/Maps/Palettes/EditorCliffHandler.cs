namespace Emberdelve.Game;

public sealed class EditorCliffHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.CliffTiles;

    protected override EditorTilePiece MakeEntry() => new EditorCliffTile();
}
