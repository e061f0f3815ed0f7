/*
 * Draws one room of the current map as three tile layers, three labels and a group of enemy
 * markers. SetEnable binds the object to a room index, and the update methods then read that
 * room's data afresh and rewrite their layer or label. Markers are separate: UpdateEnemyObjects
 * disables the old ones and takes new ones from the room handler. OnAttach must come before all
 * this, as it creates the node that holds the markers.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>A room drawn over the map: its floor, its walls, its label and its enemies.</summary>
public sealed class EditorRoomObject : Component
{
    /// <summary>
    /// Distance between label lines, and between neighbouring markers.
    /// </summary>
    private const float childOffset = 1.25f;
    private const float TextSize = 70;
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    private static readonly Color Cyan = new(0, 1, 1);

    /// <summary>
    /// The markers now in use by this room, kept so that ClearEnemies can disable them.
    /// </summary>
    private readonly List<EditorEnemyObject> enemyObjects = [];

    public int myIndex { get; private set; }
    public bool isEnable { get; private set; }
    /// <summary>
    /// The room's own floor colour, kept so that RealeaseSelect can restore it after SetToggled has
    /// tinted the floor.
    /// </summary>
    public Color tempColor { get; private set; }
    public Tilemap roomTileMap { get; } = new(FieldOrder.Ground);
    public Tilemap roomWallTileMap { get; } = new(FieldOrder.Ground) { Color = new(0, 0, 1, 0.7f) };
    public Tilemap bossWallTileMap { get; } = new(FieldOrder.Ground) { Color = new(1, 0, 0, 0.7f) };
    public WorldText NameText { get; } = new(FieldOrder.Air) { FontSize = TextSize };
    public WorldText LevelText { get; } = new(FieldOrder.Air) { FontSize = TextSize };
    public WorldText RoomTypeText { get; } = new(FieldOrder.Air) { FontSize = TextSize };
    public Node EnemyHead { get; private set; } = null!;

    private static EditorHandler Editor => EditorHandler.Inst;
    /// <summary>
    /// Looked up by index on each use, so myIndex must be valid for the current map.
    /// </summary>
    private RoomInfo Room => Editor.currentMapObject.GetRoomInfo(myIndex);

    public void SetEnable(int index)
    {
        // Set before the updates below, because they find their room through it. Markers are not
        // placed here; that takes a call to UpdateEnemyObjects.
        myIndex = index;
        isEnable = true;
        tempColor = Editor.roomHandler.PickColor(index);
        Node.Position = Vector2.Zero;
        Node.Show();
        UpdateTile();
        NameText.Text = $"스폰존 {index + 1}";
        UpdateLevelText();
        UpdateRoomTypeText();
        roomTileMap.Color = tempColor;
    }

    public void SetDisable()
    {
        // Hiding the node alone would leave the markers enabled and listed for a room no longer
        // shown.
        ClearEnemies();
        isEnable = false;
        Node.Hide();
    }

    public void UpdateTile()
    {
        UpdateRoomTile();
        UpdateBossWallTile();
        UpdateRoomWallTile();
    }

    public void UpdateRoomTile()
    {
        Cover(roomTileMap, Room.roomVectors, Editor.roomTile);
        var floor = Room.roomVectors;
        // Average throws on an empty list, so a room without floor uses the origin. Cells (2,4),
        // (4,4) and (6,7) give the centre (4,5): the labels stand at heights 8.75, 7.5 and 6.25,
        // and the marker head at 3.75.
        var centre =
            floor.Count == 0
                ? Vector2.Zero
                : new Vector2((float)floor.Average(cell => cell.X), (float)floor.Average(cell => cell.Y));
        NameText.Node.Position = centre + new Vector2(0, 3 * childOffset);
        RoomTypeText.Node.Position = centre + new Vector2(0, 2 * childOffset);
        LevelText.Node.Position = centre + new Vector2(0, childOffset);
        // The markers stand below the labels.
        EnemyHead.Position = centre - new Vector2(0, childOffset);
    }

    public void UpdateRoomWallTile() => Cover(roomWallTileMap, Room.roomWallVectors, Editor.roomWallTile);

    public void UpdateBossWallTile() => Cover(bossWallTileMap, Room.bossWallVectors, Editor.bossWallTile);

    public void UpdateLevelText()
    {
        var room = Room;
        // Each type keeps its level in its own spawn data. Ordinary and field-boss rooms share the
        // last arm, since both use the enemy list.
        LevelText.Text = room.roomType switch
        {
            RoomType.WAVE => $"레벨 {room.waveSpawnInfo.targetMinLevel} ~ {room.waveSpawnInfo.targetMaxLevel}",
            RoomType.FLOOR_BOSS or RoomType.END_BOSS => $"레벨 {room.bossSpawnInfo.TargetStatLevel}",
            _ => $"레벨 {room.enemySpawnInfo.MinLevel} ~ {room.enemySpawnInfo.MaxLevel}",
        };
    }

    /// <summary>
    /// The NORMAL arm with the condition has to stand before the plain one, which would otherwise
    /// take every ordinary room and hide the "no respawn" text.
    /// </summary>
    public void UpdateRoomTypeText()
    {
        var room = Room;
        (RoomTypeText.Text, RoomTypeText.Color) = room.roomType switch
        {
            RoomType.NORMAL when !room.GetRespawnAble() => ("일반 룸 <color=red>(재생성 안함)</color>", Color.White),
            RoomType.NORMAL => ($"일반 룸\n<color=yellow>생성 시간 {room.RespawnTime}초당</color>", Color.White),
            RoomType.WAVE => ("룸웨이브 룸", Yellow),
            RoomType.FIELD_BOSS => ("필드보스 룸", Color.Green),
            RoomType.FLOOR_BOSS => ("층보스 룸", Cyan),
            _ => ("최종보스 룸", Color.Red),
        };
    }

    public void UpdateEnemyObjects()
    {
        // Old markers go first, or each update would add a second set. The two texts are refreshed
        // along with them, so a changed level, type or respawn time shows up as well.
        ClearEnemies();
        UpdateLevelText();
        UpdateRoomTypeText();
        var room = Room;
        switch (room.roomType)
        {
            case RoomType.NORMAL or RoomType.FIELD_BOSS:
                // The level type follows from the room here, not from the piece: all enemies of a
                // field-boss room are marked as bosses.
                var levelType = room.roomType == RoomType.NORMAL ? EnemyLevelType.NORMAL : EnemyLevelType.BOSS;
                // Markers form one row to the right of the head, at x 0, 1.25, 2.5 and so on.
                foreach (var (index, piece) in room.enemySpawnInfo.spawnMinionList.Index())
                    SpawnEnemy(levelType, childOffset * index, 0, piece.minionIndex, piece.SpawnCount, index);
                break;
            case RoomType.FLOOR_BOSS or RoomType.END_BOSS:
                var node = room.bossSpawnInfo.spawnNode;
                // The node is a cell of the map; the head stands at the floor's centre.
                var place = Editor.currentMapObject.GetWorldPos(node) - EnemyHead.Position;
                // The place is relative to the head. With the node at (10,6) and the head at
                // (4,3.75) it is (6,2.25), and the sum is the node again. When UpdateRoomTile
                // moves the head, this must run again to keep the boss on its cell.
                SpawnEnemy(EnemyLevelType.BOSS, place.X, place.Y, room.bossSpawnInfo.minionIndex, 1, 0);
                break;
            default:
                // One row for each wave, going down: the third piece of the second wave stands at
                // (2.5,-1.25). The index passed on is the piece's place within its wave, so it
                // starts from 0 in each row.
                foreach (var (wave, info) in room.waveSpawnInfo.waveInfos.Index())
                foreach (var (index, piece) in info.wavePieces.Index())
                    SpawnEnemy(
                        piece.levelType,
                        childOffset * index,
                        -childOffset * wave,
                        piece.minionIndex,
                        piece.SpawnCount,
                        index
                    );
                break;
        }
    }

    /// <summary>
    /// Takes a marker from the room handler and places it at x and y relative to EnemyHead, which
    /// is why the parent is set before the position. The marker is listed so that the next
    /// ClearEnemies finds it.
    /// </summary>
    public void SpawnEnemy(EnemyLevelType levelType, float x, float y, MinionIndex minion, int count, int index)
    {
        var marker = Editor.roomHandler.GetEditorEnemyObject();
        marker.Node.SetParent(EnemyHead);
        marker.Node.Position = new(x, y);
        marker.SetEnable(myIndex, index, levelType, minion, count);
        enemyObjects.Add(marker);
    }

    /// <summary>Tints the floor as the selected room, or as one of the others.</summary>
    public void SetToggled(bool selected) =>
        roomTileMap.Color = selected ? EditorRoomHandler.RoomSelectedColor : EditorRoomHandler.RoomUnSelectedColor;

    /// <summary>Gives the floor its own colour again.</summary>
    public void RealeaseSelect() => roomTileMap.Color = tempColor;

    protected override void OnAttach()
    {
        Node.Add(roomTileMap);
        // The walls and labels get child nodes, so UpdateRoomTile can place each label without
        // moving the floor.
        Node.AddOnChild(roomWallTileMap);
        Node.AddOnChild(bossWallTileMap);
        foreach (var text in new[] { NameText, RoomTypeText, LevelText })
            Node.AddOnChild(text);
        EnemyHead = Node.AddChild("Enemies");
    }

    /// <summary>
    /// Clearing first removes cells that have left the list; an empty list leaves an empty layer.
    /// </summary>
    private static void Cover(Tilemap layer, List<Cell> cells, Tile tile)
    {
        layer.Clear();
        foreach (var cell in cells)
            layer[cell] = tile;
    }

    private void ClearEnemies()
    {
        // Markers are disabled before the list is emptied, because the list is this room's record
        // of them.
        foreach (var marker in enemyObjects)
            marker.SetDisable();
        enemyObjects.Clear();
    }
}
