namespace Emberdelve.Game;

/// <summary>The palettes that the stage editor paints with. A tile is named by its sprite.</summary>
public sealed class TileDataBox : Component
{
    private const string File = "data/tiles.json";

    // TODO(Editor): fill the palettes from the tile art; add the wall and position markers.
    private Data data = null!;

    public static TileDataBox Inst { get; private set; } = null!;

    public IReadOnlyList<string> GroundTiles => data.GroundTiles;
    public IReadOnlyList<string> PathTiles => data.PathTiles;
    public IReadOnlyList<string> OverlayTiles => data.OverlayTiles;
    public IReadOnlyList<string> Furnitures => data.Furnitures;
    public IReadOnlyList<string> CliffTiles => data.CliffTiles;
    public IReadOnlyList<TileObjectList> WallTiles => data.WallTiles;
    public int TestTileIndex { get; private set; }

    protected override void OnWake()
    {
        Inst = this;
        data = Content.Read<Data>(File);
        Content.Require(data.testTiles.Length > 0, File, nameof(data.testTiles), "at least one tile");
    }

    /// <summary>The test tiles in turn, round and round.</summary>
    public string PickTestTile()
    {
        var tile = data.testTiles[TestTileIndex];
        TestTileIndex = (TestTileIndex + 1) % data.testTiles.Length;
        return tile;
    }

    private sealed record Data(
        string[] testTiles,
        string[] GroundTiles,
        string[] PathTiles,
        string[] OverlayTiles,
        string[] Furnitures,
        string[] CliffTiles,
        TileObjectList[] WallTiles
    );
}
