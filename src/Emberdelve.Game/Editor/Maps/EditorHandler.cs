namespace Emberdelve.Game;

/// <summary>The map editor. It works on a copy of a map, and keeps nothing.</summary>
/// <param name="world">Where the map and its overlays are placed.</param>
public sealed partial class EditorHandler(Node world) : EditorPage
{
    private const float PanelHeight = 760;

    private static readonly string[] ToolNames = ["그라운드 타일", "패스 타일", "오버레이", "절벽 그리기", "벽 타일"];

    private readonly Image panel = Kit.Column();
    private int targetWallTypeIndex;
    private Tile? lastestTilePiece;

    public static EditorHandler Inst { get; private set; } = null!;

    public EditorPlayerController controller { get; private set; } = null!;
    public MapObject currentMapObject { get; private set; } = null!;
    public EditorBigToggleType mode { get; private set; }
    public EditorToggleType currentToggleType { get; private set; }

    public bool IsPointerOverMap => IsShown && !panel.ScreenRect.Contains(Input.PointerPosition);
    public Tilemap targetingTile => currentMapObject.GetTilemap((MapTilemapLayer)currentToggleType);

    /// <summary>The tiles that the chosen tool can paint.</summary>
    public IReadOnlyList<Tile> Palette =>
        currentToggleType switch
        {
            EditorToggleType.DRAW_GROUND => TileDataBox.Inst.GroundTiles,
            EditorToggleType.DRAW_PATH => TileDataBox.Inst.PathTiles,
            EditorToggleType.DRAW_OVERLAY => TileDataBox.Inst.OverlayTiles,
            EditorToggleType.DRAW_CLIFF => TileDataBox.Inst.CliffTiles,
            _ => TileDataBox.Inst.WallTiles[targetWallTypeIndex].tiles,
        };

    public void SetBigToggle(EditorBigToggleType page)
    {
        mode = page;
        SetRoomToggle(null);
    }

    public void SetToggle(EditorToggleType tool)
    {
        currentToggleType = tool;
        controller.eraseMode = false;
        SetWallType(0);
    }

    public void SetTile(Tile? tile) => Change(() => controller.OnTileChanged(lastestTilePiece = tile));

    protected override void Build(Box root)
    {
        Inst = this;
        controller = new(world, cell => DoDraw([cell], isClick: true), cells => DoDraw(cells, isClick: false));
        root.With(controller.Box, panel.Holding(Kit.Scroll(Page)).Tile().Solid().High(PanelHeight).Dock(Anchor.Bottom));
    }

    protected override void OnStart()
    {
        Log.Info("불러오기 완료\t1");
        currentMapObject = world.AddOnChild(StageDataBox.Inst.GetMapObject());
        roomOverlays = world.AddChild("Rooms");
    }

    protected override Box Compose()
    {
        DrawRooms();
        return Kit.Column(
            Kit.Row(
                Text("현재 스테이지 <color=yellow>0</color>"),
                Text("선택된 맵 <color=green>0</color>").Grow(),
                Small("저장", DoSave)
            ),
            Toggles(
                2,
                Enum.GetNames<EditorBigToggleType>(),
                (int)mode,
                page => SetBigToggle((EditorBigToggleType)page)
            ),
            mode == EditorBigToggleType.MAP ? MapPage() : RoomPage()
        );
    }

    private static void DoSave() => Log.Info("<color=red> 저장 완료 </color>");

    private void SetWallType(int set)
    {
        targetWallTypeIndex = set;
        SetTile(null);
    }

    private void DoDraw(List<Cell> cells, bool isClick)
    {
        if (mode == EditorBigToggleType.ROOM)
            DoDrawRoom(cells, isClick);
        else if (controller.eraseMode || lastestTilePiece is not null)
            cells.ForEach(cell => targetingTile[cell] = controller.eraseMode ? null : lastestTilePiece);
    }

    private Box MapPage() =>
        Kit.Column(
            Toggles(3, ToolNames, (int)currentToggleType, tool => SetToggle((EditorToggleType)tool)),
            Small(
                    controller.eraseMode ? "<color=red>지우기 중" : "지우기",
                    () => controller.eraseMode = !controller.eraseMode
                )
                .Dark(),
            Indexes(TileDataBox.Inst.WallTiles.Count, targetWallTypeIndex, SetWallType)
                .Set(sets => sets.Visible = currentToggleType == EditorToggleType.DRAW_WALL),
            Kit.Grid(8, Palette.Select(PaletteEntry).ToArray())
        );

    private Button PaletteEntry(Tile tile) =>
        Kit.Tappable(
                out _,
                Kit.Column(
                        new Image(tile.Sprite) { Color = tile == lastestTilePiece ? Color.Grey : Color.White }.High(
                            Kit.TouchSize
                        )
                    )
                    .Card()
            )
            .OnClick(() => SetTile(tile));
}
