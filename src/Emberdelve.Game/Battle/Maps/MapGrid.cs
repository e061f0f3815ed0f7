/*
 * Builds a map's picture and its solid walls when attached. OnAttach stacks the backdrop and the
 * tilemaps, paints the layout's symbols one by one, and only then adds monuments, colliders and
 * shadows, which need the whole layout or the finished WALL layer. GetTilemap hands the layers to
 * others, and a later change to the WALL layer reaches the shadows only through UpdateShadow.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The tilemaps of one map, painted from its layout, with solid walls and an endless backdrop.</summary>
public sealed class MapGrid(MapLayout layout) : Component
{
    private static readonly Vector2 ShadowOffset = new(0.1f, -0.06f);
    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.12f);

    /// <summary>
    /// Indexed by the layer's number; the entries are null until OnAttach has added the layers.
    /// </summary>
    private readonly Tilemap[] tilemaps = new Tilemap[EnumExtensions.Length<MapTilemapLayer>()];
    private Tilemap wallShadow = null!;
    private Tilemap sward = null!;
    /// <summary>
    /// Goes up by one with the backdrop and with each tilemap, so the sequence of calls in OnAttach
    /// is the order of the layers.
    /// </summary>
    private int nextOrder = FieldOrder.Map;

    public Tilemap GetTilemap(MapTilemapLayer layer) => tilemaps[(int)layer];

    /// <summary>Copies the walls into the layer of their shadows.</summary>
    public void UpdateShadow()
    {
        var walls = GetTilemap(MapTilemapLayer.WALL);
        // Cleared first, so that a wall taken away since the last copy leaves no shadow behind.
        wallShadow.Clear();
        foreach (var cell in walls.Cells)
            wallShadow[cell] = walls[cell];
    }

    protected override void OnAttach()
    {
        Node.Name = "Grid";
        Node.AddOnChild(new MapBackdrop(nextOrder++) { Color = layout.Landscape.Recipe.Land * layout.Light });
        var patches = AddTilemap("Patches");
        AddLayers(MapTilemapLayer.GROUND);
        sward = AddTilemap("Sward");
        AddLayers(MapTilemapLayer.PATH, MapTilemapLayer.OVERLAY, MapTilemapLayer.CLIFF);
        wallShadow = AddTilemap("WallShadow");
        (wallShadow.Color, wallShadow.Node.LocalPosition) = (ShadowColor, ShadowOffset);
        AddLayers(MapTilemapLayer.FIELD_OBJECT, MapTilemapLayer.WALL);

        foreach (var (cell, symbol) in layout.Symbols)
            Paint(cell, symbol);
        PaintMonuments();
        AddWallColliders();
        // Comes after PaintMonuments, so that the monuments' pictures on the WALL layer get
        // shadows too.
        UpdateShadow();
        // The scenery lays tiles but adds no colliders, so a run that presents nothing has the
        // same solid walls.
        if (Runtime.IsPresenting)
            new MapScenery(layout, this, patches).Paint();
    }

    private void AddLayers(params ReadOnlySpan<MapTilemapLayer> layers)
    {
        foreach (var layer in layers)
            tilemaps[(int)layer] = AddTilemap($"{layer}");
    }

    private Tilemap AddTilemap(string name) =>
        Node.AddChild(name).Add(new Tilemap(nextOrder++) { Color = layout.Light });

    private void Paint(Cell cell, char symbol)
    {
        var land = layout.Landscape;
        // Every cell of a monument gets floor, since its picture is painted on a single one of
        // them.
        if (MapSymbol.IsGround(symbol) || symbol == MapSymbol.Monument)
            GetTilemap(MapTilemapLayer.GROUND)[cell] = land.Ground;
        if (symbol == MapSymbol.Sward)
            sward[cell] = land.Sward;
        // A marker's digit beside a path counts as path, or the path would have a gap under the
        // marker.
        if (IsPath(symbol) || StandsOnPath(cell))
            GetTilemap(MapTilemapLayer.PATH)[cell] = land.Path;

        // A gate shares the WALL layer, so it gets a collider and a shadow as walls do, on top of
        // its path. Symbols not named here give a null tile and paint nothing more.
        var (layer, tile) = symbol switch
        {
            MapSymbol.Wall => (MapTilemapLayer.WALL, land.Walls),
            MapSymbol.Gate => (MapTilemapLayer.WALL, land.Gate),
            MapSymbol.Water => (MapTilemapLayer.CLIFF, land.Water),
            MapSymbol.Cliff => (MapTilemapLayer.CLIFF, land.Cliff),
            MapSymbol.Tree => (MapTilemapLayer.FIELD_OBJECT, land.Trees),
            MapSymbol.Camp => (MapTilemapLayer.FIELD_OBJECT, land.Camp),
            MapSymbol.Landmark => (MapTilemapLayer.FIELD_OBJECT, land.Landmark),
            MapSymbol.Emblem => (MapTilemapLayer.OVERLAY, land.Emblem),
            _ => default((MapTilemapLayer, Tile?)),
        };
        if (tile != null)
            GetTilemap(layer)[cell] = tile;
    }

    /// <summary>
    /// Stands each monument's picture on the middle of its block's lowest row, among the walls, so that it overlaps and
    /// is overlapped as they are.
    /// </summary>
    private void PaintMonuments()
    {
        var unpainted = layout.CellsOf(MapSymbol.Monument).ToHashSet();
        while (unpainted.Count > 0)
        {
            // BlockOf takes its cells out of the set, so each turn handles one monument and the
            // loop ends.
            var block = BlockOf(unpainted.First(), unpainted);
            var lowest = block.Min(cell => cell.Y);
            var row = block.Where(cell => cell.Y == lowest).OrderBy(cell => cell.X).ToList();
            // A lowest row from x 4 to 6 gives 5; one from 4 to 7 has no middle cell and gives 6,
            // the right of the two.
            GetTilemap(MapTilemapLayer.WALL)[row[row.Count / 2]] = layout.Landscape.Monument;
        }

        static List<Cell> BlockOf(Cell first, HashSet<Cell> unpainted)
        {
            unpainted.Remove(first);
            List<Cell> block = [first];
            // The list grows while it is walked, which spreads the search from cell to cell.
            // Remove is true only for a cell not yet taken, so none enters twice.
            for (var i = 0; i < block.Count; i++)
                block.AddRange(
                    Direction2D.cardinalDirectionsList.Select(side => block[i] + side).Where(unpainted.Remove)
                );
            return block;
        }
    }

    private static bool IsPath(char symbol) =>
        symbol is MapSymbol.Path or MapSymbol.Trail or MapSymbol.Gate or MapSymbol.Landmark or MapSymbol.Start;

    // A marker hides the character beneath it.
    private bool StandsOnPath(Cell cell) =>
        char.IsAsciiDigit(layout[cell]) && Direction2D.cardinalDirectionsList.Any(side => IsPath(layout[cell + side]));

    /// <summary>Covers the walls and monuments with few boxes: one for each run along a row, or else up a column.</summary>
    private void AddWallColliders()
    {
        // Monument cells are added from the layout, as the WALL layer holds only one cell of each.
        // Sorted by row and then column, a run is met at its left or lower end and needs to grow
        // only right or up.
        var walls = GetTilemap(MapTilemapLayer.WALL)
            .Cells.Union(layout.CellsOf(MapSymbol.Monument))
            .OrderBy(cell => cell.Y)
            .ThenBy(cell => cell.X)
            .ToList();
        var uncovered = walls.ToHashSet();
        // Remove runs as the loop reaches each cell, and so skips those that earlier boxes took.
        // Turning this into a list beforehand would empty the set and give every cell its own box.
        foreach (var first in walls.Where(uncovered.Remove))
        {
            // For cells (0, 0), (1, 0), (2, 0), (0, 1) and (0, 2), the first box takes the row of
            // three. (0, 1) then has nothing to its right and runs up to (0, 2).
            var step = uncovered.Contains(first + new Cell(1, 0)) ? new Cell(1, 0) : new Cell(0, 1);
            var last = first;
            while (uncovered.Remove(last + step))
                last += step;
            // The corners are cell centres, so half a cell is added on each side: a run of three
            // becomes 3 by 1, and a lone cell 1 by 1.
            var box = Rect.FromCorners(first.Center, last.Center).Grown(0.5f);
            Node.AddChild("Wall", box.Center).Add(new Collider(Shape.Box(box.Size), Layers.Wall));
        }
    }
}
