using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>Shows the rectangle of a drag before it is painted: green, or red while erasing.</summary>
public sealed class EditorHoverTile(Tile dragTile) : Component
{
    public Tilemap tileMap { get; } = new(FieldOrder.Air);

    public void UpdateTileMaps(bool eraseMode, IEnumerable<Cell> cells)
    {
        tileMap.Color = eraseMode ? new Color(1, 0, 0, 0.5f) : new Color(0, 1, 0, 0.5f);
        tileMap.Clear();
        foreach (var cell in cells)
            tileMap[cell] = dragTile;
    }

    public void OnEndDrag() => tileMap.Clear();

    protected override void OnAttach() => Node.Add(tileMap);
}
