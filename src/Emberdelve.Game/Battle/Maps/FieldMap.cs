/*
 * Answers questions of place by asking the GROUND tilemap of the grid that a subclass supplies.
 * The grid is looked up on each call, so the answers change when the subclass returns another one.
 */
namespace Emberdelve.Game.World;

/// <summary>What every placed map can tell about its grid.</summary>
public abstract class FieldMap : Component
{
    protected abstract MapGrid grid { get; }

    private Tilemap Ground => GetTilemap(MapTilemapLayer.GROUND);

    public Tilemap GetTilemap(MapTilemapLayer layer) => grid.GetTilemap(layer);

    /// <summary>The centre of the cell that contains a point.</summary>
    public Vector2 GetWorldPos(Vector2 point) => GetWorldPos(GetCellPos(point));

    public Vector2 GetWorldPos(Cell cell) => Ground.CellCenter(cell);

    public Cell GetCellPos(Vector2 target) => Ground.WorldToCell(target);

    public Vector2 GetGroundSize() => new(Ground.Size.X, Ground.Size.Y);

    public void DoDestory() => Node.Destroy();

    /// <summary>
    /// Goes through the grids below the node rather than the grid property alone, because a map
    /// such as DungeonObject has one for each piece.
    /// </summary>
    public void UpdateShadow()
    {
        foreach (var each in Node.GetAllBelow<MapGrid>())
            each.UpdateShadow();
    }

    public void UpdateAllPointers()
    {
        foreach (var marker in Node.GetAllBelow<TownPointers>())
            marker.UpdateSprite();
    }

    protected TownPointers AddMarker(Vector2 position) => Node.AddChild("Marker", position).Add<TownPointers>();
}
