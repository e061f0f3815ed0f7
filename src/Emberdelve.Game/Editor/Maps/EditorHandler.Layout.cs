/*
 * Builds the editor's widget tree: a pointer surface over the map and a bottom panel that holds
 * the stage line, two page buttons, the save button and both pages. The tile and room handlers are
 * property initialisers and exist before Build runs; the controller, the tool head and the page
 * toggles are made inside it, so whatever reads them has to wait until Build has run. The tool
 * head reaches the same palettes through a function that are laid out here in the map page.
 */
namespace Emberdelve.Game.Shell;

public sealed partial class EditorHandler
{
    /// <summary>
    /// This height also affects the camera, because MapView and IsPointerOverMap read the panel's
    /// screen rectangle.
    /// </summary>
    private const float PanelHeight = 1100;
    private const float PageToggleWidth = 150;

    private readonly Image panel = Kit.Column();

    public EditorPlayerController controller { get; private set; } = null!;
    public EditorBigToggle[] bigToggles { get; private set; } = null!;
    public EditorRoomHandler roomHandler { get; } = new();
    public EditorGroundTileHandler groundTileHandler { get; } = new();
    public EditorWallTileHandler wallTileHandler { get; } = new();
    public EditorPathTileHandler pathTileHandler { get; } = new();
    public EditorOverlayHandler overlayHandler { get; } = new();
    public EditorCliffHandler cliffHandler { get; } = new();
    public EditorToggleHead toggleHead { get; private set; } = null!;
    public Button saveButton { get; } = Kit.Button(Caption.Of("저장")).Compact().Primary();
    public Label StageText { get; } = Kit.Label().Small().OneLine();
    public Label MapIndexText { get; } = Kit.Label().Small().OneLine();

    protected override void Build(Box root)
    {
        // Set first, since the controller and the tool head reach the editor through Inst.
        Inst = this;
        controller = new(world);
        // Wall is the fallback, so a tool added without an arm of its own gets the wall palette.
        toggleHead = new(tool =>
            tool switch
            {
                EditorToggleType.DRAW_GROUND => groundTileHandler,
                EditorToggleType.DRAW_PATH => pathTileHandler,
                EditorToggleType.DRAW_OVERLAY => overlayHandler,
                EditorToggleType.DRAW_CLIFF => cliffHandler,
                _ => wallTileHandler,
            }
        );
        var mapPage = Kit.Column(
            Kit.Row(controller.TitleText.Grow(), controller.eraseModeImage, controller.eraseButton.Wide(220))
                .Aligned(Align.Center),
            toggleHead,
            Kit.Scroll(Kit.Column(groundTileHandler, pathTileHandler, overlayHandler, cliffHandler, wallTileHandler))
        );
        // Made before the layout below, which takes the MAP button from index 0 and the ROOM
        // button from index 1.
        bigToggles =
        [
            new(EditorBigToggleType.MAP, "맵") { TargetPanel = mapPage },
            new(EditorBigToggleType.ROOM, "룸") { TargetPanel = roomHandler.Box },
        ];
        root.With(
            controller.Box,
            panel
                .Holding(
                    Kit.Column(
                            Kit.Row(
                                    StageText,
                                    MapIndexText.Grow(),
                                    bigToggles[0].Box.Wide(PageToggleWidth),
                                    bigToggles[1].Box.Wide(PageToggleWidth),
                                    saveButton.OnClick(DoSave).Wide(PageToggleWidth)
                                )
                                .Aligned(Align.Center),
                            mapPage.Grow(),
                            roomHandler.Box.Grow()
                        )
                        .Grow()
                )
                .Tile()
                .Solid()
                .High(PanelHeight)
                .Dock(Anchor.Bottom)
        );
    }
}
