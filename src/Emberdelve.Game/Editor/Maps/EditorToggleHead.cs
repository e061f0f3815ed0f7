/*
 * Offers the layer tools as a grid of toggles and switches the whole editor to the chosen one. A
 * click goes through EditorHandler.SetToggle to SetToggle here, which updates the marks, the
 * targeted layer, the controller and the palette together. It needs an open map and a built grid.
 */
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>The five layer tools. Choosing one targets its layer, clears its palette and turns erasing off.</summary>
public sealed class EditorToggleHead(Func<EditorToggleType, EditorTileHandler> paletteOf) : Widget
{
    /// <summary>
    /// Indexed by the number of EditorToggleType, so the order has to follow that enum.
    /// </summary>
    private static readonly string[] Captions = ["그라운드 타일", "패스 타일", "오버레이", "절벽 그리기", "벽 타일"];

    public EditorToggle[] toggles { get; private set; } = null!;
    public EditorToggleType currentToggleType { get; private set; }

    /// <summary>
    /// Mapped by name because cliff and overlay have swapped numbers in the two enums; a cast would
    /// exchange them.
    /// </summary>
    public static EditorPlayerControllerType ControllerTypeOf(EditorToggleType tool) =>
        tool switch
        {
            EditorToggleType.DRAW_GROUND => EditorPlayerControllerType.DRAW_GROUND,
            EditorToggleType.DRAW_PATH => EditorPlayerControllerType.DRAW_PATH,
            EditorToggleType.DRAW_OVERLAY => EditorPlayerControllerType.DRAW_OVERLAY,
            EditorToggleType.DRAW_CLIFF => EditorPlayerControllerType.DRAW_CLIFF,
            _ => EditorPlayerControllerType.DRAW_WALL,
        };

    public void SetToggle(EditorToggleType tool)
    {
        currentToggleType = tool;
        foreach (var toggle in toggles)
            toggle.SetSelected(toggle.editorToggleType == tool);
        var editor = EditorHandler.Inst;
        // The cast takes the layer by the tool's number, so the two enums have to stay in step.
        editor.SetTargetingTile(editor.currentMapObject.GetTilemap((MapTilemapLayer)tool));
        EditorPlayerController.Inst.SetControllType(ControllerTypeOf(tool));
        paletteOf(tool).SetEnable();
        // Comes last, because the cursor reads its tile from the palette of the controller type
        // set above, after SetEnable has run on that palette.
        EditorPlayerController.Inst.OnTileChanged();
    }

    protected override void Build(Box root)
    {
        toggles =
        [
            .. Enum.GetValues<EditorToggleType>()
                .Select(tool => new EditorToggle(tool, Captions[(int)tool]) { TargetPanel = paletteOf(tool).Box }),
        ];
        root.Column(Kit.Grid(3, toggles).Spaced(Gap.Tiny));
    }
}
