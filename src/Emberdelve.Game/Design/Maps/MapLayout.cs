using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

/// <summary>A map as a grid of <see cref="MapSymbol"/> characters, placed so that its ground starts at cell (0, 0).</summary>
public sealed class MapLayout
{
    private readonly Dictionary<Cell, char> symbols;

    public MapLayout(Landscape landscape, Color light, int seed, IReadOnlyDictionary<Cell, char> grid)
    {
        (Landscape, Light, Seed) = (landscape, light, seed);
        var ground = grid.Keys.Where(cell => MapSymbol.IsGround(grid[cell])).ToList();
        var origin = new Cell(ground.Min(cell => cell.X), ground.Min(cell => cell.Y));
        symbols = grid.Where(entry => entry.Value != MapSymbol.Wild)
            .ToDictionary(entry => entry.Key - origin, entry => entry.Value);
    }

    /// <summary>The names of all maps that are kept as files.</summary>
    public static IEnumerable<string> Names =>
        Content
            .List("maps", "*.json")
            .Select(file => file["maps/".Length..^".json".Length])
            .Where(name => name.Contains('/'));

    public Landscape Landscape { get; }

    /// <summary>Tints the whole map, as the time of day.</summary>
    public Color Light { get; }

    /// <summary>Decides the decoration and the wild land.</summary>
    public int Seed { get; }

    /// <summary>Every cell that is not wild.</summary>
    public IReadOnlyDictionary<Cell, char> Symbols => symbols;

    /// <summary>The cells of the digits, in their order.</summary>
    public IEnumerable<Cell> WavePoints =>
        symbols.Keys.Where(cell => char.IsAsciiDigit(symbols[cell])).OrderBy(cell => symbols[cell]);

    public char this[Cell cell] => symbols.GetValueOrDefault(cell, MapSymbol.Wild);

    /// <summary>Reads a map of <c>content/maps</c>, such as <c>stages/STAGE_1</c>.</summary>
    public static MapLayout Read(string name)
    {
        var file = $"maps/{name}.json";
        return Parse(file, Content.ReadText(file));
    }

    /// <summary>Reads a text as if it were the named file.</summary>
    public static MapLayout Parse(string file, string json)
    {
        var (landscapeName, light, seed, rows) = Content.Parse<MapFile>(file, json);
        var landscape = TileDataBox.Inst.FindLandscape(landscapeName);
        Content.Require(landscape != null, file, "landscape", "the name of a landscape");

        Dictionary<Cell, char> grid = [];
        foreach (var (y, row) in rows.Index())
        {
            Content.Require(row.All(MapSymbol.IsKnown), file, $"rows[{y}]", "only the characters of the map legend");
            foreach (var (x, symbol) in row.Index())
                grid[new(x, -y)] = symbol;
        }

        var digits = string.Concat(grid.Values.Where(char.IsAsciiDigit).Order());
        var isNumbered = digits.Length > 0 && "0123456789".StartsWith(digits, StringComparison.Ordinal);
        Content.Require(isNumbered, file, "rows", "wave points numbered from 0, each once");

        var layout = new MapLayout(landscape, light, seed, grid);
        Content.Require(layout.IsWalledIn(), file, "rows", "a wall all round the ground");
        return layout;
    }

    /// <summary>The cells of a symbol, row by row from the bottom.</summary>
    public IEnumerable<Cell> CellsOf(char symbol) =>
        symbols.Keys.Where(cell => symbols[cell] == symbol).OrderBy(cell => cell.Y).ThenBy(cell => cell.X);

    public bool IsWalledIn() =>
        symbols
            .Keys.Where(cell => MapSymbol.IsGround(symbols[cell]))
            .SelectMany(Direction2D.Around)
            .All(cell => MapSymbol.IsGround(this[cell]) || MapSymbol.IsWall(this[cell]));

    private sealed record MapFile(string Landscape, Color Light, int Seed, string[] Rows);
}
