using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

/// <summary>
/// Lays out the town maps: a clearing inside a hedge, a path across it to the mouth of the mine, a miners' camp, and
/// veins of rock. The same key always gives the same map.
/// </summary>
/// <param name="Lights">The times of day that the concepts of one landscape take in turn.</param>
public sealed record TownMapGenerator(
    int Seed,
    Color[] Lights,
    Dictionary<TownMapLevelType, TownMapGenerator.Clearing> Pools
)
{
    private const string File = "maps/town.json";
    private const int LeastRadius = 4;

    /// <summary>2 would give an ellipse; more fills the corners.</summary>
    private const float Squareness = 2.6f;
    private const float Lumpiness = 0.7f;

    /// <summary>How far from the start rocks keep: the knights stand round the hero.</summary>
    private const float PartyRoom = 2.3f;

    private static readonly int[] CampColumns = [-3, 3, 5];

    /// <param name="Radius">Half the clearing's width and height, in cells.</param>
    /// <param name="SpawnCells">How many of its cells can hold a rock.</param>
    public sealed record Clearing(Vector2 Radius, int SpawnCells);

    public static TownMapGenerator Load()
    {
        var generator = Content.Read<TownMapGenerator>(File);
        Content.Require(generator.Lights.Length > 0, File, "lights", "at least one colour");
        foreach (var pool in Enum.GetValues<TownMapLevelType>())
        {
            Content.Require(
                generator.Pools.GetValueOrDefault(pool)
                    is { Radius: { X: >= LeastRadius, Y: >= LeastRadius }, SpawnCells: > 0 },
                File,
                $"pools.{pool}",
                $"a radius of {LeastRadius} or more, and spawn cells"
            );
        }
        return generator;
    }

    public MapLayout Generate(TownMapKey key)
    {
        var seed = Seed + 100_000 * (int)key.LevelType + 1000 * (int)key.Concept + 10 * key.PackIndex;
        var clearing = Pools[key.LevelType];
        var grid = Clear(clearing.Radius, new SmoothNoise(seed, Width: 4));
        var (start, gate) = LayPath(grid, new SmoothNoise(seed + 1, Width: 7));
        PitchCamp(grid, gate, side: key.PackIndex % 2 == 0 ? 1 : -1);
        SowVeins(grid, start, clearing.SpawnCells, new SmoothNoise(seed + 2, Width: 2.5f));
        return new(TileDataBox.Inst.GetLandscape(key.Concept), Lights[(int)key.Concept % Lights.Length], seed, grid);
    }

    private static Dictionary<Cell, char> Clear(Vector2 radius, SmoothNoise lumps)
    {
        Dictionary<Cell, char> grid = [];
        var reach = Cell.Containing(radius * 2);
        for (var y = -reach.Y; y <= reach.Y; y++)
        for (var x = -reach.X; x <= reach.X; x++)
        {
            var outwards =
                MathF.Pow(Math.Abs(x) / radius.X, Squareness) + MathF.Pow(Math.Abs(y) / radius.Y, Squareness);
            if (outwards < 1 + Lumpiness * (lumps.At(new(x, y)) - 0.5f))
                grid[new(x, y)] = MapSymbol.Ground;
        }
        foreach (var cell in grid.Keys.SelectMany(Direction2D.Around).ToList())
            grid.TryAdd(cell, MapSymbol.Wall);
        return grid;
    }

    /// <summary>Winds from the south to the mine in the north, and runs straight where it passes the hedge.</summary>
    private static (Cell Start, Cell Gate) LayPath(Dictionary<Cell, char> grid, SmoothNoise bends)
    {
        const int straight = 3;
        const float sway = 4;
        var (south, north) = (grid.Keys.Min(cell => cell.Y), grid.Keys.Max(cell => cell.Y));
        var cell = new Cell(ColumnAt(south), south - MapScenery.Margin.Y);
        List<Cell> floor = [];
        while (floor.Count == 0 || grid.GetValueOrDefault(cell) is MapSymbol.Ground or MapSymbol.Wall)
        {
            var symbol = grid.GetValueOrDefault(cell);
            grid[cell] = symbol switch
            {
                MapSymbol.Ground => MapSymbol.Path,
                MapSymbol.Wall => MapSymbol.Gate,
                _ => MapSymbol.Trail,
            };
            if (symbol == MapSymbol.Ground)
                floor.Add(cell);
            var turn = Math.Sign(ColumnAt(cell.Y) - cell.X);
            cell += turn == 0 ? new Cell(0, 1) : new Cell(turn, 0);
        }

        var start = floor[floor.Count / 3];
        grid[start] = MapSymbol.Start;
        grid[cell] = MapSymbol.Landmark;
        return (start, cell - new Cell(0, 1));

        int ColumnAt(int y) =>
            Maths.RoundToInt(sway * (bends.At(new(0, Math.Clamp(y, south + straight, north - straight))) - 0.5f));
    }

    private static void PitchCamp(Dictionary<Cell, char> grid, Cell gate, int side)
    {
        foreach (var column in CampColumns)
        {
            var x = gate.X + side * column;
            var hedge = grid.Keys.Where(cell => cell.X == x).Select(cell => cell.Y).DefaultIfEmpty(gate.Y).Max();
            grid[new(x, hedge + 1)] = MapSymbol.Camp;
        }
    }

    private static void SowVeins(Dictionary<Cell, char> grid, Cell start, int count, SmoothNoise richness)
    {
        var veins = grid
            .Keys.Where(cell =>
                grid[cell] == MapSymbol.Ground && Vector2.Distance(cell.Center, start.Center) > PartyRoom
            )
            .Where(cell => !Direction2D.Around(cell).Any(near => MapSymbol.IsWall(grid[near])))
            .OrderByDescending(cell => richness.At(cell) + cell.Noise(richness.Seed))
            .Take(count)
            .ToList();
        foreach (var cell in veins)
            grid[cell] = MapSymbol.Mineral;
    }
}
