using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Strews a map's floor, and fills the wild land round it with woods, cliffs and water as far as a camera sees.</summary>
public sealed class MapScenery(MapLayout layout, MapGrid grid, Tilemap patches)
{
    /// <summary>How far the scenery reaches beyond the ground: half the widest view, and the offset of an open panel.</summary>
    public static readonly Cell Margin = new(13, 25);

    private const float PebbleShare = 0.22f;
    private const float FloorTuftShare = 0.2f;
    private const float SwardTuftShare = 0.34f;
    private const float DecalShare = 0.1f;
    private const float TuftShare = 0.22f;
    private const float RippleShare = 0.09f;
    private const float PatchShare = 0.4f;

    private readonly Landscape land = layout.Landscape;
    private readonly Tilemap terrain = grid.GetTilemap(MapTilemapLayer.CLIFF);
    private readonly Tilemap props = grid.GetTilemap(MapTilemapLayer.FIELD_OBJECT);
    private readonly Tilemap overlay = grid.GetTilemap(MapTilemapLayer.OVERLAY);

    // Each pass walks the cells in the order of the one before it, and the later passes read what the earlier ones
    // laid, so the scenery is the same for the same seed.
    public void Paint()
    {
        var cells = CellsInReach();
        var wild = new List<Cell>();
        foreach (var cell in cells)
        {
            if (layout[cell] == MapSymbol.Wild)
                wild.Add(cell);
        }
        ShapeLand(wild);
        foreach (var cell in wild)
            Plant(cell);
        foreach (var cell in cells)
        {
            if (layout[cell] != MapSymbol.Ground || Draw(cell) >= PebbleShare)
                continue;
            overlay[cell] = IsInland(cell) && Draw(cell, 1) >= FloorTuftShare ? land.Pebbles : land.Tufts;
        }
        foreach (var cell in cells)
        {
            if (layout[cell] == MapSymbol.Sward && Draw(cell) < SwardTuftShare)
                overlay[cell] = land.Tufts;
        }
        foreach (var cell in cells)
        {
            if (Draw(cell, 2) < DecalShare && HasRoomForDecal(cell))
                overlay[cell] = land.Decals;
        }
    }

    private static readonly Cell[] Around = [.. Direction2D.eightDirectionsList];
    private static readonly Cell[] Diagonals = [.. Direction2D.diagonalDirectionsList];
    private static readonly Cell[] Sides = [.. Direction2D.cardinalDirectionsList];

    private bool IsInland(Cell cell)
    {
        foreach (var to in Around)
        {
            if (!MapSymbol.IsGround(layout[cell + to]))
                return false;
        }
        return true;
    }

    private float Draw(Cell cell, int turn = 0) => cell.Noise(layout.Seed + 5 + turn);

    private Cell[] CellsInReach()
    {
        var size = grid.GetTilemap(MapTilemapLayer.GROUND).Size;
        var (columns, rows) = (size.X + 2 * Margin.X, size.Y + 2 * Margin.Y);
        var cells = new Cell[Math.Max(columns, 0) * Math.Max(rows, 0)];
        var i = 0;
        for (var y = -Margin.Y; y < size.Y + Margin.Y; y++)
        for (var x = -Margin.X; x < size.X + Margin.X; x++)
            cells[i++] = new(x, y);
        return cells;
    }

    /// <summary>Floods the lowest of the land and raises the highest, by the landscape's shares.</summary>
    private void ShapeLand(List<Cell> wild)
    {
        var (height, shade) = (
            new SmoothNoise(layout.Seed + 3, Width: 6),
            new SmoothNoise(layout.Seed + 4, Width: 3.5f)
        );
        foreach (var cell in wild)
        {
            if (shade.At(cell) < PatchShare)
                patches[cell] = land.Patches;
        }

        var open = new List<Cell>();
        foreach (var cell in wild)
        {
            if (HasRoom(cell, sideways: 1, above: 1))
                open.Add(cell);
        }
        SortByHeight(open, height);
        var (water, cliff) = ((int)(land.Recipe.Water.Share * open.Count), (int)(land.Recipe.Cliff.Share * open.Count));
        Lay(land.Water, open.GetRange(0, water));
        var high = new List<Cell>(cliff);
        foreach (var cell in open.GetRange(open.Count - cliff, cliff))
        {
            if (HasRoom(cell, sideways: 1, above: 2))
                high.Add(cell);
        }
        Lay(land.Cliff, high);
    }

    // Lowest first; cells of the same height keep their order.
    private static void SortByHeight(List<Cell> cells, SmoothNoise height)
    {
        var keys = new float[cells.Count];
        var order = new int[cells.Count];
        for (var i = 0; i < keys.Length; i++)
            (keys[i], order[i]) = (height.At(cells[i]), i);
        Array.Sort(
            order,
            (a, b) => keys[a].CompareTo(keys[b]) is var byHeight && byHeight != 0 ? byHeight : a.CompareTo(b)
        );
        var sorted = new Cell[order.Length];
        for (var i = 0; i < order.Length; i++)
            sorted[i] = cells[order[i]];
        cells.Clear();
        cells.AddRange(sorted);
    }

    // A strip of one cell would be drawn as a sliver, so only cells of a whole two by two block count.
    private void Lay(RuleTile tile, List<Cell> cells)
    {
        var chosen = new HashSet<Cell>(cells.Count);
        foreach (var cell in cells)
            chosen.Add(cell);
        foreach (var cell in chosen)
        {
            foreach (var to in Diagonals)
            {
                if (IsBlock(chosen, cell, to))
                {
                    terrain[cell] = tile;
                    break;
                }
            }
        }

        static bool IsBlock(HashSet<Cell> chosen, Cell cell, Cell to) =>
            chosen.Contains(cell + to)
            && chosen.Contains(cell + to with { X = 0 })
            && chosen.Contains(cell + to with { Y = 0 });
    }

    private void Plant(Cell cell)
    {
        var beneath = terrain[cell];
        if (beneath == land.Water)
        {
            if (Draw(cell) < RippleShare && IsAmidWater(cell, beneath))
                props[cell] = land.Ripples;
        }
        else if (!IsOnLevelLand(cell))
            return;
        else if (Draw(cell) < land.Recipe.Trees && HasRoomForTree(cell))
            props[cell] = land.Trees;
        else if (Draw(cell, 1) < TuftShare)
            props[cell] = land.Tufts;
    }

    // A cliff's top is drawn one cell above its foot.
    private bool IsOnLevelLand(Cell cell)
    {
        var beneath = terrain[cell];
        foreach (var side in Sides)
        {
            if (terrain[cell + side] != beneath)
                return false;
        }
        return (terrain[cell - new Cell(0, 2)] == land.Cliff) == (beneath == land.Cliff);
    }

    private bool IsAmidWater(Cell cell, Tile water)
    {
        foreach (var to in Around)
        {
            if (terrain[cell + to] != water)
                return false;
        }
        return true;
    }

    // A decal spans the cells beside it, so it lies on open floor, clear of walls, paths and other decals.
    private bool HasRoomForDecal(Cell cell)
    {
        for (var y = -1; y <= 1; y++)
        for (var x = -2; x <= 2; x++)
        {
            var near = cell + new Cell(x, y);
            if (layout[near] is not (MapSymbol.Ground or MapSymbol.Sward) || overlay[near] == land.Decals)
                return false;
        }
        return true;
    }

    // Maps are drawn beneath all units, so no crown may reach up over the arena.
    private bool HasRoomForTree(Cell cell)
    {
        if (!HasRoom(cell, sideways: 1, above: 2, below: 0))
            return false;
        foreach (var to in Around)
        {
            var near = cell + to;
            if (props[near] == land.Trees || layout[near + new Cell(0, -1)] == MapSymbol.Landmark)
                return false;
        }
        return true;
    }

    private bool HasRoom(Cell cell, int sideways, int above, int below = 1)
    {
        for (var y = -below; y <= above; y++)
        for (var x = -sideways; x <= sideways; x++)
        {
            if (layout[cell + new Cell(x, y)] != MapSymbol.Wild)
                return false;
        }
        return true;
    }
}
