namespace Emberdelve.Game;

/// <summary>A map of rooms: its tile layers, its rooms, and the spawners and walls that the rooms have in a fight.</summary>
public sealed class MapObject : Component
{
    private const int FloorRadius = 10;

    private readonly Tilemap[] tilemaps =
    [
        .. Enum.GetValues<MapTilemapLayer>().Select(layer => new Tilemap(FieldOrder.Map + (int)layer)),
    ];
    private readonly List<MinionSpawner> enableSpawners = [];
    private readonly HashSet<RoomInfo> joinedRoom = [];
    private readonly HashSet<RoomInfo> clearedRoom = [];

    public List<RoomInfo> roomInfos { get; } = [];

    public Tilemap GetTilemap(MapTilemapLayer layer) => tilemaps[(int)layer];

    public RoomInfo? FindRoom(Cell cell) => roomInfos.Find(room => room.ContainsRoomPoint(cell));

    public bool ContainsRoomPoint(Cell cell) => FindRoom(cell) is not null;

    public bool ContainsRoomWallPoint(Cell cell) => roomInfos.Any(room => room.ContainsRoomWallPoint(cell));

    public bool ContainsBossWallPoint(Cell cell) => roomInfos.Any(room => room.ContainsBossWallPoint(cell));

    public void AddRoomInfo() => roomInfos.Add(new() { RoomIndex = roomInfos.Count });

    public void RemoveRoomInfo(RoomInfo removed)
    {
        roomInfos.Remove(removed);
        foreach (var (index, room) in roomInfos.Index())
            room.RoomIndex = index;
    }

    /// <summary>Gives every room its spawner and raises the boss walls, on the stage map that is placed.</summary>
    public void InitializeFight()
    {
        joinedRoom.Clear();
        clearedRoom.Clear();
        foreach (var room in roomInfos)
        {
            room.InitializeFight();
            enableSpawners.Add(FightStageManager.Inst.GetMinionSpawner());
            enableSpawners[^1].SetEnable(room);
            if (room.HasBossWall())
                Raise(WallObjectType.BOSS_WALL, room.bossWallVectors);
        }
    }

    public void OnEnterRoom(RoomInfo room)
    {
        if (room.roomType is RoomType.END_BOSS or RoomType.FLOOR_BOSS)
            FightManager.Inst.SetFightMode(
                room.roomType == RoomType.END_BOSS ? FightMode.END_BOSS : FightMode.FLOOR_BOSS
            );
        if (room.roomType == RoomType.WAVE)
        {
            FightManager.Inst.SetFightMode(FightMode.NONE);
            FindSpawner(room)?.StartWave();
        }
        if (room.HasRoomWall() && clearedRoom.Add(room))
            Raise(WallObjectType.ROOM_WALL, room.roomWallVectors);
    }

    public void DoClearRoom(RoomInfo room)
    {
        FightStageManager.Inst.StartDespawnWallObjects(room);
        FightManager.Inst.SetFightMode(FightMode.NONE);
    }

    public MinionSpawner? FindSpawner(RoomInfo room) =>
        enableSpawners.Find(spawner => spawner.GetTempRoomInfo() == room);

    public LivingEntity? FindRoomUnit(RoomInfo room, bool isBoss) => FindSpawner(room)?.FindSpawnerUnit(isBoss);

    public LivingEntity[] FindRoomUnits(RoomInfo room, bool isBoss) =>
        FindSpawner(room)?.FindSpawnerUnits(isBoss) ?? [];

    public void AddEnteredRoom(RoomInfo room) => joinedRoom.Add(room);

    public bool IsRoomJoined(RoomInfo room) => joinedRoom.Contains(room);

    public bool IsRoomCleared(RoomInfo room) => clearedRoom.Contains(room);

    protected override void OnAttach()
    {
        foreach (var layer in tilemaps)
            Node.AddOnChild(layer);
        foreach (
            var cell in EditorPlayerController.GetTiles(new(-FloorRadius, -FloorRadius), new(FloorRadius, FloorRadius))
        )
            GetTilemap(MapTilemapLayer.GROUND)[cell] = TileDataBox.Inst.GroundTiles[0];
    }

    private static void Raise(WallObjectType type, List<Cell> cells)
    {
        foreach (var cell in cells)
            FightStageManager.Inst.GetStageWallObject(type, cell).SetEnable(type, cell);
    }
}
