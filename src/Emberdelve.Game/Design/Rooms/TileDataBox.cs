/*
 * Loads the landscapes once on waking and derives from them the palettes and an index of tiles by
 * sprite name. The order in OnWake matters: the palettes read the landscapes field, and the index
 * is built from the finished palettes. Afterwards lookups only read these, and the one thing that
 * still changes is the position of the test tile.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The landscapes, and their tiles as the palettes of the stage editor. A tile is named by its sprite.</summary>
public sealed class TileDataBox : Component
{
    private const string File = "data/landscapes.json";
    /// <summary>
    /// Consecutive concepts share a landscape: values 0 to 2 use the first, 3 to 5 the second.
    /// </summary>
    private const int ConceptsPerLandscape = 3;

    private Landscape[] landscapes = null!;
    private Dictionary<string, Tile> tilesByName = null!;

    public static TileDataBox Inst { get; private set; } = null!;

    public IReadOnlyList<Tile> GroundTiles { get; private set; } = null!;
    public IReadOnlyList<Tile> PathTiles { get; private set; } = null!;
    public IReadOnlyList<Tile> OverlayTiles { get; private set; } = null!;
    public IReadOnlyList<Tile> Furnitures { get; private set; } = null!;
    public IReadOnlyList<Tile> CliffTiles { get; private set; } = null!;
    public IReadOnlyList<TileObjectList> WallTiles { get; private set; } = null!;
    /// <summary>
    /// The tile that PickTestTile returns next. It is shared by all callers, so each continues
    /// where the last one stopped.
    /// </summary>
    public int TestTileIndex { get; private set; }

    private IReadOnlyList<Tile> testTiles => GroundTiles;

    /// <summary>
    /// Null when no landscape has exactly that name.
    /// </summary>
    public Landscape? FindLandscape(string name) => Array.Find(landscapes, landscape => landscape.Name == name);

    /// <summary>
    /// Relies on the file's order, since the concept's number divided by 3 is the position: value 7
    /// gives index 2. Reordering the landscapes would change the look of the concepts.
    /// </summary>
    public Landscape GetLandscape(TownConcept concept) => landscapes[(int)concept / ConceptsPerLandscape];

    /// <summary>The tile of any palette whose sprite has that name.</summary>
    public Tile? FindTile(string name) => tilesByName.GetValueOrDefault(name);

    /// <summary>A new marker for a cell of a boss wall.</summary>
    public SpriteRenderer GetBossWallObject() => new(Art.Get("tiles/room-wall"));

    /// <summary>A new marker for a place on a map.</summary>
    public SpriteRenderer GetPositionObject() => new(Art.Get("tiles/marker"));

    /// <summary>The test tiles in turn, round and round.</summary>
    public Tile PickTestTile()
    {
        var tile = testTiles[TestTileIndex];
        // Moves on only after the tile is taken; with 3 tiles the index runs 0, 1, 2, 0.
        TestTileIndex = (TestTileIndex + 1) % testTiles.Count;
        return tile;
    }

    protected override void OnWake()
    {
        Inst = this;
        landscapes = [.. Content.Read<LandscapeRecipe[]>(File).Select(recipe => new Landscape(recipe, File))];
        // Guards the indexing in GetLandscape: with 12 concepts numbered from 0, the last gives 11
        // / 3 = 3, so 4 landscapes suffice.
        var needed = EnumExtensions.Length<TownConcept>() / ConceptsPerLandscape;
        Content.Require(landscapes.Length >= needed, File, "", $"at least {needed} landscapes");

        GroundTiles = Palette(land => [land.Ground]);
        PathTiles = Palette(land => [land.Path]);
        // Split into single sprites, so that each variant can be picked and found by its own name;
        // ground, path, cliff and water tiles go in whole.
        OverlayTiles = Palette(land => Singles(land.Pebbles, land.Tufts, land.Ripples));
        Furnitures = Palette(land => Singles(land.Trees, land.Camp, land.Landmark));
        CliffTiles = Palette(land => [land.Cliff, land.Water]);
        // One set for each landscape, in the same order, where the other palettes run all
        // landscapes together.
        WallTiles = [.. landscapes.Select(land => new TileObjectList([.. Singles(land.Walls, land.Gate)]))];

        IEnumerable<Tile> walls = WallTiles.SelectMany(set => set.tiles);
        Tile[] all = [.. GroundTiles, .. PathTiles, .. OverlayTiles, .. Furnitures, .. CliffTiles, .. walls];
        // Throws when two tiles share a sprite name, so names have to be unique across all
        // palettes and landscapes.
        tilesByName = all.ToDictionary(tile => tile.Sprite.Name);
    }

    /// <summary>
    /// A tile with 3 variants becomes 3 tiles of one sprite each, in the order given.
    /// </summary>
    private static IEnumerable<Tile> Singles(params Tile[] mixed) =>
        mixed.SelectMany(tile => tile.Variants).Select(sprite => new Tile(sprite));

    private Tile[] Palette(Func<Landscape, IEnumerable<Tile>> tilesOf) => [.. landscapes.SelectMany(tilesOf)];
}
