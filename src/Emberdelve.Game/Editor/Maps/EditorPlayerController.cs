namespace Emberdelve.Game;

/// <summary>The surface over the map: it marks the cell under the pointer, and reports clicks and dragged rectangles.</summary>
public sealed class EditorPlayerController(Node world, Action<Cell> click, Action<List<Cell>> drag) : Widget
{
    private static readonly Vector2 tileSink = new(0.25f);

    private readonly SpriteRenderer curser = new(order: FieldOrder.Air) { Size = Vector2.One };
    private readonly Tilemap hoverTile = new(FieldOrder.Air);
    private readonly Tile dragTile = new(Art.Get("tiles/marker"));
    private List<Cell>? dragVectors;

    public bool eraseMode { get; set; }

    public static Cell GetCellPos(Vector2 screenPoint) =>
        Cell.Containing(EditorCamera.Inst.myCam.ScreenToWorld(screenPoint) + tileSink);

    /// <summary>The cells between two corners, without the last column and row.</summary>
    public static List<Cell> GetTiles(Cell start, Cell end) =>
        [
            .. from x in Enumerable.Range(Math.Min(start.X, end.X), Math.Abs(end.X - start.X))
            from y in Enumerable.Range(Math.Min(start.Y, end.Y), Math.Abs(end.Y - start.Y))
            select new Cell(x, y),
        ];

    public void OnTileChanged(Tile? tile) => curser.Sprite = (tile ?? dragTile).Sprite;

    protected override void Build(Box root)
    {
        world.AddOnChild(curser);
        world.AddOnChild(hoverTile);
        OnTileChanged(null);
        root.Fill().Solid();
        root.Dragged = OnDrag;
        root.Released = OnRelease;
    }

    protected override void OnUpdate()
    {
        if (dragVectors is null)
            curser.Node.Position = GetCellPos(Input.PointerPosition).Center;
    }

    private void OnDrag(PointerEvent pointer)
    {
        var (start, end) = (GetCellPos(pointer.PressPosition), GetCellPos(pointer.Position));
        if (dragVectors is null && start == end)
            return;
        dragVectors = GetTiles(start, end);
        hoverTile.Color = (eraseMode ? Color.Red : Color.Green).WithAlpha(0.5f);
        hoverTile.Clear();
        foreach (var cell in dragVectors)
            hoverTile[cell] = dragTile;
    }

    private void OnRelease(PointerEvent pointer)
    {
        if (dragVectors is null)
            click(GetCellPos(pointer.Position));
        else
            drag(dragVectors);
        dragVectors = null;
        hoverTile.Clear();
    }
}
