namespace Emberdelve.Engine;

/// <summary>A layer of tiles on a grid of 1 × 1 cells. Rows are drawn from the top down, so nearer tiles overlap.</summary>
public sealed class Tilemap(int order = 0) : Renderer(order)
{
    // How many cells a tile's picture may reach beyond its own, as a tree does.
    private const int Overhang = 4;

    private readonly Dictionary<Cell, Tile> tiles = [];
    private (Cell Min, Cell Size)? extent;
    private TerrainMesh[]? terrains;
    private Kept? kept;

    /// <summary>The whole map built once, while it may be drawn as it stands.</summary>
    /// <param name="Mesh">Null if it could not be kept, and the map is drawn quad by quad.</param>
    /// <param name="Zoom">Window pixels to a unit of the map across and up, when it was built.</param>
    /// <param name="MostZoom">How many times larger it may be shown before a sprite needs more detail.</param>
    /// <param name="ShownSmall">Sprites shown at half detail, which it must follow once they have their full picture.</param>
    private sealed record Kept(StaticMesh? Mesh, Color Color, Vector2 Zoom, float MostZoom, Sprite[] ShownSmall);

    /// <summary>The tile of a cell, or null. Setting null empties the cell.</summary>
    public Tile? this[Cell cell]
    {
        get => tiles.GetValueOrDefault(cell);
        set
        {
            (extent, terrains, kept) = (null, null, null);
            if (value == null)
                tiles.Remove(cell);
            else
                tiles[cell] = value;
        }
    }

    public int Count => tiles.Count;

    /// <summary>The lowest and leftmost cell of the box round all tiles.</summary>
    public Cell Origin => Extent.Min;

    /// <summary>The columns and rows of the box round all tiles.</summary>
    public Cell Size => Extent.Size;

    /// <summary>The cells that hold a tile, row by row from the bottom, each row from the left.</summary>
    public IEnumerable<Cell> Cells => tiles.Keys.OrderBy(cell => cell.Y).ThenBy(cell => cell.X);

    private (Cell Min, Cell Size) Extent => extent ??= Measure();

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    public void Clear()
    {
        tiles.Clear();
        (extent, terrains, kept) = (null, null, null);
    }

    public Cell WorldToCell(Vector2 point) => Cell.Containing(Node.ToLocal(point));

    public Vector2 CellCenter(Cell cell) => Node.ToWorld(cell.Center);

    protected override void Draw(DrawList list)
    {
        if (!Matrix3x2.Invert(list.Transform, out var screenToMap))
            return;
        var view = list.Clip.Transformed(screenToMap);
        if (list.IsPlain && KeptMesh(list) is { } mesh)
        {
            list.Add(mesh, view);
            return;
        }

        foreach (var terrain in terrains ??= TraceTerrains())
            terrain.Draw(list, view.Grown(1), Color);

        var seen = view.Grown(Overhang).Intersect(new(Origin.X, Origin.Y, Size.X, Size.Y));
        var (min, max) = (Cell.Containing(seen.Min), Cell.Containing(seen.Max));
        for (var y = max.Y; y >= min.Y; y--)
        for (var x = min.X; x <= max.X; x++)
            this[new Cell(x, y)]?.Draw(list, this, new Cell(x, y));
    }

    private StaticMesh? KeptMesh(DrawList list)
    {
        var zoom = list.PixelsPerUnit * DrawList.StretchOf(list.Transform);
        if (kept == null || !IsStillTrue(kept, zoom))
            kept = Build(zoom);
        return kept.Mesh;

        bool IsStillTrue(Kept kept, Vector2 zoom)
        {
            var growth = zoom / kept.Zoom;
            if (kept.Color != Color || MathF.Max(growth.X, growth.Y) >= kept.MostZoom)
                return false;
            if (kept.Mesh is { IsCurrent: false })
                return false;
            foreach (var sprite in kept.ShownSmall)
            {
                if (sprite.HasFullPicture)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Adds terrain and tiles in the order in which they are drawn one by one.</summary>
    private Kept Build(Vector2 zoom)
    {
        terrains ??= TraceTerrains();
        // A plain tile is one quad, and the terrain's cells are drawn by its pieces.
        var quads = 0;
        foreach (var terrain in terrains)
            quads += terrain.PieceCount;
        foreach (var tile in tiles.Values)
            quads += tile is RuleTile ? 0 : 1;
        var builder = new StaticMeshBuilder(zoom, quads);
        foreach (var terrain in terrains)
            terrain.Build(builder, Color);

        int? row = null;
        foreach (var cell in CellsTopDown())
        {
            if (cell.Y != row)
                builder.EndRun();
            row = cell.Y;
            tiles[cell].Draw(builder.List, this, cell);
        }
        var mesh = builder.Finish();
        return new Kept(mesh, Color, zoom, builder.MostZoom(out var shownSmall), shownSmall);
    }

    // The rows from the top down, each from the left. No two cells are the same, so the order is whole.
    private Cell[] CellsTopDown()
    {
        var cells = new Cell[tiles.Count];
        tiles.Keys.CopyTo(cells, 0);
        Array.Sort(cells, static (a, b) => a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X));
        return cells;
    }

    // Flat terrain first: a cliff rises over the water beside it. Terrains of the same rise keep the order in which
    // their first cells were laid.
    private TerrainMesh[] TraceTerrains()
    {
        var kinds = new List<(RuleTile Tile, List<Cell> Cells)>();
        var kindOf = new Dictionary<RuleTile, int>(ReferenceEqualityComparer.Instance);
        foreach (var (cell, tile) in tiles)
        {
            if (tile is not RuleTile terrain)
                continue;
            if (!kindOf.TryGetValue(terrain, out var kind))
            {
                kindOf[terrain] = kind = kinds.Count;
                kinds.Add((terrain, []));
            }
            kinds[kind].Cells.Add(cell);
        }
        return
        [
            .. kinds
                .OrderBy(kind => kind.Tile.Bands[^1].Offset.Y)
                .Select(kind => new TerrainMesh(kind.Cells, kind.Tile.Bands)),
        ];
    }

    private (Cell Min, Cell Size) Measure()
    {
        if (tiles.Count == 0)
            return default;
        var min = new Cell(tiles.Keys.Min(cell => cell.X), tiles.Keys.Min(cell => cell.Y));
        var max = new Cell(tiles.Keys.Max(cell => cell.X), tiles.Keys.Max(cell => cell.Y));
        return (min, max - min + new Cell(1, 1));
    }
}
