/*
 * Opens a working copy of a map and is the hub through which the pointer surface, the palettes,
 * the tool head and the room page find the open map, the targeted layer and the chosen tool.
 * OnStart runs Initialize, which goes through OnStageChanged and SelectMapToggle to OnMapChanged.
 * A change of stage or map therefore also runs SetToggle, which points targetingTile at a layer of
 * the new copy. Other classes reach this state through the static Inst, which Build sets.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

/// <summary>
/// The map editor. It opens a copy of a map, paints its layers and edits its rooms, and keeps nothing: the copy lives
/// until another map is opened.
/// </summary>
/// <param name="world">Where the map and its overlays are placed.</param>
public sealed partial class EditorHandler(Node world) : Widget
{
    public static EditorHandler Inst { get; private set; } = null!;

    public StageIndex currentStageIndex { get; private set; }
    public MapObject currentMapObject { get; private set; } = null!;
    /// <summary>
    /// The layer that painting and erasing write to; it belongs to currentMapObject and has to be
    /// set again whenever that is replaced.
    /// </summary>
    public Tilemap targetingTile { get; private set; } = null!;

    public Tile roomTile { get; } = new(Art.Get("tiles/marker"));
    public Tile bossWallTile { get; } = new(Art.Get("tiles/marker"));
    public Tile roomWallTile { get; } = new(Art.Get("tiles/marker"));

    public bool IsPointerOverMap => IsShown && !panel.ScreenRect.Contains(Input.PointerPosition);

    /// <summary>Centres the camera's view on the part of the screen above the panel, at the scale of the whole screen.</summary>
    public Rect MapView
    {
        get
        {
            var (view, below) = (Box.ScreenRect, panel.ScreenRect);
            var centre = (below.Top + view.Top) / 2;
            // The rectangle is as large as the screen and is moved until its middle lies at
            // centre: with a height of 1920, a top of 0 and the panel at 820, centre is 410 and
            // the rectangle starts at -550.
            return new(0, centre - Screen.Height / 2, Screen.Width, Screen.Height);
        }
    }

    public MapObject GetCurrentMapObject() => currentMapObject;

    public Tilemap GetTargetingTile() => targetingTile;

    public void SetTargetingTile(Tilemap layer) => targetingTile = layer;

    public StageIndex GetStageIndex() => currentStageIndex;

    public EditorToggleType GetCurrentToggleType() => toggleHead.currentToggleType;

    public EditorRoomInfoToggleType GetRoomInfoToggleType() => roomHandler.GetRoomInfoToggleType();

    public EditorTileHandler GetPalette(EditorPlayerControllerType type) =>
        type switch
        {
            EditorPlayerControllerType.DRAW_GROUND => groundTileHandler,
            EditorPlayerControllerType.DRAW_PATH => pathTileHandler,
            EditorPlayerControllerType.DRAW_CLIFF => cliffHandler,
            EditorPlayerControllerType.DRAW_OVERLAY => overlayHandler,
            _ => wallTileHandler,
        };

    public void Initialize()
    {
        Log.Info("불러오기 완료\t1");
        controller.Initialize();
        // Has to come before OnStageChanged, whose path calls roomHandler.Regenerate.
        roomHandler.Initialize(world);
        OnStageChanged(StageIndex.STAGE_1);
        // OnMapChanged has just chosen the path tool; this makes the editor start on ground
        // instead, while a later change of stage leaves path chosen.
        SetToggle(EditorToggleType.DRAW_GROUND);
    }

    public void OnStageChanged(StageIndex stage)
    {
        // Stored before the palettes are told, because their OnStageChanged is not passed the
        // stage.
        currentStageIndex = stage;
        foreach (
            var palette in new EditorTileHandler[]
            {
                groundTileHandler,
                wallTileHandler,
                pathTileHandler,
                overlayHandler,
                cliffHandler,
            }
        )
            palette.OnStageChanged();
        SelectMapToggle();
        SetBigToggle(EditorBigToggleType.MAP);
        StageText.Text = $"현재 스테이지 <color=yellow>{(int)stage}</color>";
    }

    /// <summary>Opens a fresh copy of the map, in place of the one that is open.</summary>
    public void SelectMapToggle()
    {
        // No map is open on the first call, hence the null check. A copy that is open goes away
        // with its edits.
        currentMapObject?.DoDestory();
        currentMapObject = world.AddOnChild(StageDataBox.Inst.GetMapObject());
        currentMapObject.SetEnableEditor();
        OnMapChanged();
    }

    public void OnMapChanged()
    {
        MapIndexText.Text = "선택된 맵 <color=green>0</color>";
        roomHandler.Regenerate();
        // Also retargets: without it targetingTile would still be a layer of the map that was just
        // replaced.
        SetToggle(EditorToggleType.DRAW_PATH);
        EditorCamera.Inst.SetPosition(0, 0);
    }

    public void SetBigToggle(EditorBigToggleType page)
    {
        foreach (var toggle in bigToggles)
            toggle.SetSelected(toggle.editorToggleType == page);
        if (page == EditorBigToggleType.ROOM)
        {
            controller.SetMode(EditorPlayerControllMode.ROOM);
            roomHandler.Regenerate();
            roomHandler.SetToggle(-1);
        }
        else
            controller.SetMode(EditorPlayerControllMode.MAP);
    }

    public void SetToggle(EditorToggleType tool) => toggleHead.SetToggle(tool);

    public void SetGroundToggle(Tile tile) => Choose(groundTileHandler, tile);

    public void SetPathToggle(Tile tile) => Choose(pathTileHandler, tile);

    public void SetOverlayToggle(Tile tile) => Choose(overlayHandler, tile);

    public void SetCliffToggle(Tile tile) => Choose(cliffHandler, tile);

    public void SetWallToggle(Tile tile) => Choose(wallTileHandler, tile);

    /// <summary>Saving keeps nothing: edits live in the open copy.</summary>
    public void DoSave() => Log.Info("<color=red> 저장 완료 </color>");

    protected override void OnStart() => Initialize();

    /// <summary>
    /// Set again each frame, so the view follows the panel when its rectangle changes.
    /// </summary>
    protected override void OnLateUpdate() => EditorCamera.Inst.myCam.Viewport = IsShown ? MapView : null;

    private void Choose(EditorTileHandler palette, Tile tile)
    {
        // The palette has to take the tile first, because OnTileChanged asks the palette of the
        // current tool for it; a tile set in another palette leaves the cursor's look as it was.
        palette.SetToggle(tile);
        controller.OnTileChanged();
    }
}
