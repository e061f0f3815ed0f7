namespace Emberdelve.Game;

public sealed class EditorPathTileHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.PathTiles;

    protected override EditorTilePiece MakeEntry() => new EditorPathTile();
}
