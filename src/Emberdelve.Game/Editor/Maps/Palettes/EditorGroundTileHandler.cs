namespace Emberdelve.Game;

public sealed class EditorGroundTileHandler : EditorTileHandler
{
    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.GroundTiles;

    protected override EditorTilePiece MakeEntry() => new EditorGroundTile();
}
