/*
 * Turns pointer input over the map into cells and paints them. Build hooks drag and release; a
 * press that stays in its cell ends in OnPointerUp, and one that leaves it runs OnBeginDrag,
 * OnDrag for the moves and OnEndDrag. On the map page the cells go to DoDraw, which writes to the
 * layer the editor targets; on the room page they go to OnRoomClick or OnRoomDrag. The tool head
 * sets the tool through SetControllType and then calls OnTileChanged.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>
/// The surface over the map. It marks the cell under the pointer, paints the cell of a click or the rectangle of a drag on
/// the map page, and drives the room tools on the room page.
/// </summary>
public sealed partial class EditorPlayerController(Node world) : Widget
{
    /// <summary>
    /// Added to a world point before it is turned into a cell, so (2.8, 1) is looked up as (3.05,
    /// 1.25). Clicks and cursor use the same shift and so agree on the cell.
    /// </summary>
    private static readonly Vector2 tileSink = new(0.25f);
    private static readonly Color TitleColor = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Indexed by EditorPlayerControllerType, where cliff comes before overlay; the captions in
    /// EditorToggleHead follow the other order.
    /// </summary>
    private static readonly string[] Titles = ["그라운드 타일", "패스 타일", "절벽 그리기", "오버레이", "벽 타일"];

    private readonly Tile dragTile = new(Art.Get("tiles/marker"));

    public static EditorPlayerController Inst { get; private set; } = null!;

    public EditorPlayerControllerType controllerType { get; private set; }
    public EditorPlayerControllMode mode { get; private set; }
    public bool eraseMode { get; private set; }
    public Button eraseButton { get; } = Kit.Button(Caption.Of("지우기")).Compact().Dark();
    public Image eraseModeImage { get; } = Kit.Icon("ui/check", 44);
    public Label TitleText { get; } = Kit.Label().Heading().OneLine();
    public EditorCurser curser { get; private set; } = null!;
    public EditorHoverTile hoverTile { get; private set; } = null!;
    public Vector2 dragStartPos { get; private set; }
    public Vector2 dragTargetPos { get; private set; }
    /// <summary>
    /// One list is reused for each drag and handed on without a copy, so a receiver that wants to
    /// keep the cells has to copy them.
    /// </summary>
    public List<Cell> dragVectors { get; } = [];
    public bool isDragging { get; private set; }

    public Label eraseText => eraseButton.Caption;
    public Tilemap TargetTileMap => EditorHandler.Inst.targetingTile;

    private static MapObject Map => EditorHandler.Inst.currentMapObject;

    public static Vector2 GetWp(Vector2 screenPoint) => EditorCamera.Inst.myCam.ScreenToWorld(screenPoint);

    public static Cell GetCellPos(Vector2 worldPoint) => Map.GetCellPos(worldPoint + tileSink);

    public static Vector2 GetCellCenterWorldPos(Vector2 worldPoint) => Map.GetWorldPos(worldPoint + tileSink);

    /// <summary>The cells between two corners, without the last column and row.</summary>
    public static List<Cell> GetTiles(Cell start, Cell end) =>
        [
            .. from x in Enumerable.Range(Math.Min(start.X, end.X), Math.Abs(end.X - start.X))
            from y in Enumerable.Range(Math.Min(start.Y, end.Y), Math.Abs(end.Y - start.Y))
            select new Cell(x, y),
        ];

    public static DrawType DrawTypeOf(EditorPlayerControllerType type) =>
        type switch
        {
            EditorPlayerControllerType.DRAW_GROUND => DrawType.GROUND,
            EditorPlayerControllerType.DRAW_PATH => DrawType.PATH,
            EditorPlayerControllerType.DRAW_CLIFF => DrawType.CLIFF,
            EditorPlayerControllerType.DRAW_OVERLAY => DrawType.OVERLAY,
            _ => DrawType.WALL,
        };

    public void Initialize() => eraseButton.OnClick(SetEraseMode);

    public void SetControllType(EditorPlayerControllerType type)
    {
        controllerType = type;
        SetEraseMode(false);
        TitleText.Text = Titles[(int)type];
        eraseButton.Visible = true;
    }

    public void SetEraseMode() => SetEraseMode(!eraseMode);

    public void SetEraseMode(bool on)
    {
        eraseMode = on;
        eraseModeImage.Visible = on;
        eraseText.Color = on ? Color.Red : Color.White;
        TitleText.Color = on ? Color.Red : TitleColor;
    }

    public void SetMode(EditorPlayerControllMode page) => mode = page;

    public EditorPlayerControllMode GetMode() => mode;

    /// <summary>The cursor takes the look of the tile that the palette of the tool has chosen.</summary>
    public void OnTileChanged() =>
        curser.SetSprite((EditorHandler.Inst.GetPalette(controllerType).GetTile() ?? dragTile).Sprite);

    /// <summary>
    /// The type only filters out enemies: the layer comes from TargetTileMap and the tile from the
    /// palette of controllerType, so both have to match the tool before this runs.
    /// </summary>
    public void DoDraw(DrawType type, IEnumerable<Cell> cells)
    {
        if (type == DrawType.ENEMY)
            return;
        if (eraseMode)
        {
            // Null empties the cell and needs no chosen tile, which is why erasing is handled
            // before the palette is asked.
            foreach (var cell in cells)
                TargetTileMap[cell] = null;
            return;
        }
        if (EditorHandler.Inst.GetPalette(controllerType).GetTile() is not { } tile)
            return;
        foreach (var cell in cells)
            TargetTileMap[cell] = tile;
    }

    protected override void Build(Box root)
    {
        Inst = this;
        curser = world.AddOnChild(new EditorCurser());
        hoverTile = world.AddOnChild(new EditorHoverTile(dragTile));
        curser.SetSprite(dragTile.Sprite);
        root.Fill().Solid();
        root.Dragged = pointer =>
        {
            // A drag starts when the pointer is first seen outside the pressed cell, and it starts
            // from the press position, so the pressed cell is a corner. From then on it stays a
            // drag even if the pointer returns.
            if (!isDragging && GetCellPos(GetWp(pointer.PressPosition)) != GetCellPos(GetWp(pointer.Position)))
                OnBeginDrag(GetWp(pointer.PressPosition));
            if (isDragging)
                OnDrag(GetWp(pointer.Position));
        };
        root.Released = pointer =>
        {
            if (isDragging)
                OnEndDrag();
            else
                OnPointerUp(GetWp(pointer.Position));
        };
    }

    protected override void OnUpdate()
    {
        // The cursor rests during a drag, and the null check covers the time before the first map
        // is open.
        if (!isDragging && Map is not null)
        {
            var centre = GetCellCenterWorldPos(GetWp(Input.PointerPosition));
            curser.SetPosition(centre.X, centre.Y);
        }
    }

    private void OnPointerUp(Vector2 worldPoint)
    {
        if (mode == EditorPlayerControllMode.ROOM)
            OnRoomClick(GetCellPos(worldPoint));
        else
            DoDraw(DrawTypeOf(controllerType), [GetCellPos(worldPoint)]);
    }

    private void OnBeginDrag(Vector2 worldPoint)
    {
        // isDragging stays false here, so the release counts as a click, which has no effect for
        // NONE either.
        if (mode == EditorPlayerControllMode.ROOM && roomInfoToggleType == EditorRoomInfoToggleType.NONE)
            return;
        isDragging = true;
        dragVectors.Clear();
        dragStartPos = dragTargetPos = worldPoint;
    }

    private void OnDrag(Vector2 worldPoint)
    {
        dragTargetPos = worldPoint;
        dragVectors.Clear();
        // From (2,5) to (5,3) this gives x 2 to 4 and y 3 to 4, six cells; the larger coordinate
        // is the one left out, whichever corner the drag began at.
        dragVectors.AddRange(GetTiles(GetCellPos(dragStartPos), GetCellPos(dragTargetPos)));
        hoverTile.UpdateTileMaps(eraseMode, dragVectors);
    }

    private void OnEndDrag()
    {
        isDragging = false;
        hoverTile.OnEndDrag();
        if (mode == EditorPlayerControllMode.ROOM)
            OnRoomDrag(dragVectors);
        else
            DoDraw(DrawTypeOf(controllerType), dragVectors);
    }
}
