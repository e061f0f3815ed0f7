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

    public void Paint()
    {
        var cells = CellsInReach().ToList();
        var wild = cells.Where(cell => layout[cell] == MapSymbol.Wild).ToList();
        ShapeLand(wild);
        foreach (var cell in wild)
            Plant(cell);
        foreach (var cell in cells.Where(cell => layout[cell] == MapSymbol.Ground && Draw(cell) < PebbleShare))
        {
            var isInland = IsAmong(cell, near => MapSymbol.IsGround(layout[near]));
            overlay[cell] = isInland && Draw(cell, 1) >= FloorTuftShare ? land.Pebbles : land.Tufts;
        }
        foreach (var cell in cells.Where(cell => layout[cell] == MapSymbol.Sward && Draw(cell) < SwardTuftShare))
            overlay[cell] = land.Tufts;
        foreach (var cell in cells.Where(cell => Draw(cell, 2) < DecalShare && HasRoomForDecal(cell)))
            overlay[cell] = land.Decals;
    }

    private static bool IsAmong(Cell cell, Func<Cell, bool> test) => Direction2D.Around(cell).All(test);

    private float Draw(Cell cell, int turn = 0) => cell.Noise(layout.Seed + 5 + turn);

    private IEnumerable<Cell> CellsInReach()
    {
        var size = grid.GetTilemap(MapTilemapLayer.GROUND).Size;
        for (var y = -Margin.Y; y < size.Y + Margin.Y; y++)
        for (var x = -Margin.X; x < size.X + Margin.X; x++)
            yield return new(x, y);
    }

    /// <summary>Floods the lowest of the land and raises the highest, by the landscape's shares.</summary>
    private void ShapeLand(List<Cell> wild)
    {
        var (height, shade) = (
            new SmoothNoise(layout.Seed + 3, Width: 6),
            new SmoothNoise(layout.Seed + 4, Width: 3.5f)
        );
        foreach (var cell in wild.Where(cell => shade.At(cell) < PatchShare))
            patches[cell] = land.Patches;

        var open = wild.Where(cell => HasRoom(cell, sideways: 1, above: 1)).OrderBy(height.At).ToList();
        Lay(land.Water, open.Take((int)(land.Recipe.Water.Share * open.Count)));
        var high = open.TakeLast((int)(land.Recipe.Cliff.Share * open.Count));
        Lay(land.Cliff, high.Where(cell => HasRoom(cell, sideways: 1, above: 2)));
    }

    // A strip of one cell would be drawn as a sliver, so only cells of a whole two by two block count.
    private void Lay(RuleTile tile, IEnumerable<Cell> cells)
    {
        var chosen = cells.ToHashSet();
        foreach (var cell in chosen)
        {
            if (Direction2D.diagonalDirectionsList.Any(to => IsBlock(cell, to)))
                terrain[cell] = tile;
        }

        bool IsBlock(Cell cell, Cell to) =>
            chosen.Contains(cell + to)
            && chosen.Contains(cell + to with { X = 0 })
            && chosen.Contains(cell + to with { Y = 0 });
    }

    private void Plant(Cell cell)
    {
        var beneath = terrain[cell];
        if (beneath == land.Water)
        {
            if (Draw(cell) < RippleShare && IsAmong(cell, near => terrain[near] == beneath))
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
        return Direction2D.cardinalDirectionsList.All(side => terrain[cell + side] == beneath)
            && (terrain[cell - new Cell(0, 2)] == land.Cliff) == (beneath == land.Cliff);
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
    private bool HasRoomForTree(Cell cell) =>
        HasRoom(cell, sideways: 1, above: 2, below: 0)
        && IsAmong(cell, near => props[near] != land.Trees && layout[near + new Cell(0, -1)] != MapSymbol.Landmark);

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
