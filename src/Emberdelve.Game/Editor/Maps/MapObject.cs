/*
 * Holds the tile layers and the room list of one map, and answers which room, room wall or boss
 * wall a cell belongs to. World points become cells through the ground layer, so the room queries
 * work in that layer's grid. Attaching hangs the layers under the node and lays a starting floor.
 * Rooms are added and removed through methods that renumber the list, which keeps each RoomIndex
 * equal to the room's position.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>A map of rooms: its tile layers, its rooms, and the spawners and walls that the rooms have in a fight.</summary>
public sealed partial class MapObject : Component
{
    private const int FloorRadius = 10;

    /// <summary>
    /// GetTilemap uses the layer's value as an array position, so the values of MapTilemapLayer
    /// must run from 0 without gaps. The same value is added to the draw order.
    /// </summary>
    private readonly Tilemap[] tilemaps =
    [
        .. Enum.GetValues<MapTilemapLayer>().Select(layer => new Tilemap(FieldOrder.Map + (int)layer)),
    ];

    public Node myTransform => Node;
    public bool isEnable { get; private set; }
    /// <summary>
    /// The live list, which GetRoomInfos also hands out: a change made directly to it skips
    /// Renumber.
    /// </summary>
    public List<RoomInfo> roomInfos { get; } = [];

    public Tilemap GetTilemap(MapTilemapLayer layer) => tilemaps[(int)layer];

    /// <summary>The cell of the ground layer that holds a world point.</summary>
    public Cell GetCellPos(Vector2 worldPoint) => GetTilemap(MapTilemapLayer.GROUND).WorldToCell(worldPoint);

    /// <summary>The centre of the cell that holds a world point.</summary>
    public Vector2 GetWorldPos(Vector2 worldPoint) => GetWorldPos(GetCellPos(worldPoint));

    public Vector2 GetWorldPos(Cell cell) => GetTilemap(MapTilemapLayer.GROUND).CellCenter(cell);

    public RoomInfo GetRoomInfo(int index) => roomInfos[index];

    public List<RoomInfo> GetRoomInfos() => roomInfos;

    public RoomEnemySpawnInfo GetEnemySpawnInfo(int index) => roomInfos[index].enemySpawnInfo;

    public RoomBossSpawnInfo GetBossSpawnInfo(int index) => roomInfos[index].bossSpawnInfo;

    public WaveSpawnInfo GetWaveSpawnInfo(int index) => roomInfos[index].waveSpawnInfo;

    /// <summary>The first room whose floor holds the cell.</summary>
    public RoomInfo? FindRoom(Cell cell) => roomInfos.Find(room => room.ContainsRoomPoint(cell));

    public bool ContainsRoomPoint(Cell cell) => FindRoom(cell) is not null;

    public bool ContainsRoomWallPoint(Cell cell) => roomInfos.Any(room => room.ContainsRoomWallPoint(cell));

    public bool ContainsBossWallPoint(Cell cell) => roomInfos.Any(room => room.ContainsBossWallPoint(cell));

    public bool IsParentRoomPoint(int index, Cell cell) => roomInfos[index].ContainsRoomPoint(cell);

    public void AddRoomInfo()
    {
        roomInfos.Add(new());
        Renumber();
    }

    /// <summary>
    /// A room that is not in the list changes nothing. Later rooms move down: with rooms 0, 1 and
    /// 2, removing room 1 turns room 2 into room 1, so an index held elsewhere may now mean another
    /// room.
    /// </summary>
    public void RemoveRoomInfo(RoomInfo removed)
    {
        roomInfos.Remove(removed);
        Renumber();
    }

    public void SetEnableEditor() => SetEnable();

    public void SetEnable()
    {
        Node.Show();
        isEnable = true;
    }

    public void SetDisable()
    {
        Node.Hide();
        isEnable = false;
    }

    public bool GetEnable() => isEnable;

    public StageObject? GetParentStage() => Node.GetInParents<StageObject>();

    /// <summary>The world point at the centre of the editor camera's view.</summary>
    public static Vector2 GetScreenCenter() => EditorCamera.Inst.myCam.Node.Position;

    public void DoDestory() => Node.Destroy();

    protected override void OnAttach()
    {
        foreach (var layer in tilemaps)
            Node.AddOnChild(layer);
        // Lays the first ground tile between the corners -10,-10 and 10,10, so TileDataBox needs
        // at least one ground tile before a map is attached.
        foreach (
            var cell in EditorPlayerController.GetTiles(new(-FloorRadius, -FloorRadius), new(FloorRadius, FloorRadius))
        )
            GetTilemap(MapTilemapLayer.GROUND)[cell] = TileDataBox.Inst.GroundTiles[0];
    }

    private void Renumber()
    {
        foreach (var (index, room) in roomInfos.Index())
            room.RoomIndex = index;
    }
}
