/*
 * Keeps the room list, the overlays and the room panel in step with the open map. Regenerate
 * rebuilds rows and overlays from the map's rooms, while SetToggle stores the selected index,
 * marks it in both and shows or hides the panel. Rows, overlays and enemy markers are pooled:
 * disabled ones stay and are used again. Build and Initialize must both have run before
 * Regenerate, as they make the row pool and the node that holds the overlays.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>The room page: the numbered list of the open map's rooms, their overlays on the map, and the room panel.</summary>
public sealed class EditorRoomHandler : Widget
{
    public static readonly Color RoomSelectedColor = new(1, 1, 1, 0.7f);
    public static readonly Color RoomUnSelectedColor = new(1, 0, 0, 0.1f);

    private readonly List<Color> randomRoomColors = [];
    private readonly List<EditorRoomObject> poolingRoomObjects = [];
    private readonly List<EditorEnemyObject> poolingEnemyObject = [];
    private EditorPool<EditorRoomColumn> poolingRoomColumns = null!;
    private Node overlayHead = null!;

    /// <summary>
    /// Position of the selected room in the map's list, or -1 for none; SetToggle treats any
    /// negative index as none.
    /// </summary>
    public int targetedRoomIndex { get; private set; } = -1;
    public Label RoomCountText { get; } = Kit.Label().Small().Left();
    public Button AddRoomButton { get; } = Kit.Button(Caption.Of("룸 추가")).Compact();
    public Box ColumnHead { get; } = Kit.Grid(10).Spaced(Gap.Tiny);
    public EditorRoomInfoPanel roomInfoPanel { get; } = new();

    public IEnumerable<EditorRoomColumn> enableRoomColumns => poolingRoomColumns.Shown;

    public IEnumerable<EditorRoomObject> enableRoomObjects => poolingRoomObjects.Where(overlay => overlay.isEnable);

    /// <summary>
    /// Looked up on each use, so the page follows whichever map is open.
    /// </summary>
    private static MapObject Map => EditorHandler.Inst.currentMapObject;

    /// <param name="world">Where the overlays are drawn.</param>
    public void Initialize(Node world)
    {
        overlayHead = world.AddChild("Rooms");
        AddRoomButton.OnClick(AddNewRoom);
        roomInfoPanel.Initialize();
    }

    public void AddNewRoom()
    {
        Map.AddRoomInfo();
        Regenerate();
        // Regenerate hands out its rows unselected, so the mark has to be set again. The selection
        // stays on the old room, not the new one.
        MarkSelected();
    }

    public void Regenerate()
    {
        poolingRoomColumns.HideAll();
        // The query is lazy and filters on isEnable, so its result is fixed in a list before the
        // overlays are disabled.
        foreach (var overlay in enableRoomObjects.ToList())
            overlay.SetDisable();
        RoomCountText.Text = $"룸 개수 {Map.roomInfos.Count}";
        for (var index = 0; index < Map.roomInfos.Count; index++)
        {
            poolingRoomColumns.Take().SetEnable(index);
            TakeRoomObject().SetEnable(index);
        }
        // Comes after the loop because it reaches only overlays that are enabled.
        UpdateRoomEnemies();
    }

    public void SetToggle(int roomIndex)
    {
        // Stored first, because MarkSelected compares against this field.
        targetedRoomIndex = roomIndex;
        MarkSelected();
        if (roomIndex < 0)
            roomInfoPanel.SetDisable();
        else
            roomInfoPanel.SetEnable();
    }

    public void UpdateRoomEnemies()
    {
        foreach (var overlay in enableRoomObjects)
            overlay.UpdateEnemyObjects();
    }

    /// <summary>
    /// Throws when no enabled overlay has the index, so -1 must not be passed.
    /// </summary>
    public EditorRoomObject GetTargetRoomObject(int index) =>
        enableRoomObjects.First(overlay => overlay.myIndex == index);

    /// <summary>A marker that is not in use, or a new one.</summary>
    public EditorEnemyObject GetEditorEnemyObject()
    {
        // A marker counts as free until its SetEnable runs, so the caller must enable it before
        // asking for the next, or it gets the same one again.
        var marker = poolingEnemyObject.Find(marker => !marker.isEnable);
        if (marker is null)
            poolingEnemyObject.Add(marker = overlayHead.AddOnChild(new EditorEnemyObject(overlayHead)));
        return marker;
    }

    /// <summary>The colour of a room index, drawn the first time it is asked for and kept for the scene.</summary>
    public Color PickColor(int index)
    {
        // Fills every gap up to the index: asking for 2 on an empty list draws three colours.
        // Channels from 0.5 to 1 keep them light, and alpha 0.5 lets the map show through.
        while (randomRoomColors.Count <= index)
            randomRoomColors.Add(new(Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f), 0.5f));
        return randomRoomColors[index];
    }

    public int GetTargetRoomIndex() => targetedRoomIndex;

    public EditorRoomInfoToggleType GetRoomInfoToggleType() => roomInfoPanel.lastestToggleType;

    protected override void Build(Box root)
    {
        poolingRoomColumns = new(ColumnHead, () => new EditorRoomColumn());
        root.Column(
                Kit.Row(RoomCountText.Grow(), AddRoomButton.Wide(200)).Aligned(Align.Center),
                ColumnHead,
                roomInfoPanel.Box.Grow()
            )
            .Spaced(Gap.Small);
    }

    private void MarkSelected()
    {
        foreach (var row in enableRoomColumns)
            row.SetSelected(row.myIndex == targetedRoomIndex);
        foreach (var overlay in enableRoomObjects)
        {
            // Having no selection is its own state: overlays are released, not marked as the
            // unchosen ones beside a chosen room.
            if (targetedRoomIndex < 0)
                overlay.RealeaseSelect();
            else
                overlay.SetToggled(overlay.myIndex == targetedRoomIndex);
        }
    }

    /// <summary>
    /// Reuses a disabled overlay before making one, so the pool grows only when a map has more
    /// rooms than any shown before.
    /// </summary>
    private EditorRoomObject TakeRoomObject()
    {
        var overlay = poolingRoomObjects.Find(overlay => !overlay.isEnable);
        if (overlay is null)
            poolingRoomObjects.Add(overlay = overlayHead.AddOnChild(new EditorRoomObject()));
        return overlay;
    }
}
