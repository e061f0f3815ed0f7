using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The map of one round of mining.</summary>
public sealed class TownObjectMap(TownConcept concept, MapLayout layout) : FieldMap
{
    private TownPointers startPoint = null!;

    public TownConcept concept { get; } = concept;

    // The cells that the layout marks, until the spawn cells are made anew: a round reads them as they are, and only
    // their text needs them written out.
    private List<Cell>? layoutCells = [.. layout.CellsOf(MapSymbol.Mineral)];
    private string? mineralSpawnInfoString;

    /// <summary>At first the cells that the layout marks; empty when it marks none.</summary>
    public string MineralSpawnInfoString
    {
        get => mineralSpawnInfoString ??= TextOf(layoutCells!);
        private set => (mineralSpawnInfoString, layoutCells) = (value, null);
    }

    protected override MapGrid grid { get; } = new(layout);

    private Tilemap Walls => GetTilemap(MapTilemapLayer.WALL);

    /// <summary>"1" or "0" for each of a cell's eight neighbours, by whether it holds a tile.</summary>
    public static string FindWallStr(Tilemap tilemap, Cell standardPos) =>
        Direction2D.NeighbourCode(standardPos, Direction2D.eightDirectionsList, tilemap.HasTile);

    public void SetEnable()
    {
        startPoint.UpdateStage();
        Node.Show();
    }

    public void SetDisable() => Node.Hide();

    public TownConcept GetTownConcept() => concept;

    public Vector2 GetTilemapCenter() => GetGroundSize() / 2;

    public Cell GetPlayerStartPoint() => startPoint.GetMyPosInt();

    /// <summary>A new list on every call, which the caller may reorder.</summary>
    public List<MineralSpawnZone> GetMineralSpawnInfo() =>
        layoutCells is { } cells ? (cells.Count == 0 ? [default] : cells.ConvertAll(cell => new MineralSpawnZone(cell)))
        : MineralSpawnInfoString.Length == 0 ? [default]
        : MineralInfoWrapper.FromJson(MineralSpawnInfoString).objects;

    /// <summary>Makes a spawn cell of all the ground that is not the start and touches no wall.</summary>
    public void UpdateMineralPoints()
    {
        var free = GetTilemap(MapTilemapLayer.GROUND)
            .Cells.Where(cell => cell != GetPlayerStartPoint())
            .Where(cell => !Direction2D.Around(cell).Append(cell).Any(Walls.HasTile));
        MineralSpawnInfoString = TextOf([.. free]);
    }

    /// <summary>Logs the neighbour code of every wall.</summary>
    public void Test()
    {
        foreach (var cell in Walls.Cells)
            Log.Info(FindWallStr(Walls, cell));
    }

    protected override void OnAttach()
    {
        Node.AddOnChild(grid);
        var start = layout.CellsOf(MapSymbol.Start).Single();
        startPoint = AddMarker(new(start.X, start.Y));
    }

    private static string TextOf(List<Cell> cells) =>
        cells.Count == 0 ? "" : new MineralInfoWrapper(cells.ConvertAll(cell => new MineralSpawnZone(cell))).ToJson();
}
