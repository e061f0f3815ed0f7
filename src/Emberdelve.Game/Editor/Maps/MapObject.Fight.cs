/*
 * Runs the fight side of a map of rooms, keyed by RoomInfo throughout. InitializeFight has to come
 * first: it binds a spawner to each room, raises the boss walls and copies the cells of the room
 * walls. OnEnterRoom then sets the fight mode, starts a wave where the room has one, and raises
 * the copied cells. DoClearRoom starts the despawn of the walls and resets the mode.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

// The fight that a map of rooms would have: a spawner for each room, boss walls from the start, and room walls that
// close behind the hero and fall when the room is cleared.
public sealed partial class MapObject
{
    private readonly List<MinionSpawner> enableSpawners = [];
    private readonly Dictionary<RoomInfo, Cell[]> readydRoomWallDic = [];
    private readonly Dictionary<RoomInfo, List<Cell>> roomWallDic = [];
    private readonly List<RoomInfo> joinedRoom = [];
    /// <summary>
    /// Filled by OnEnterRoom when a room's walls go up; DoClearRoom does not touch it.
    /// </summary>
    private readonly List<RoomInfo> clearedRoom = [];

    public StageObject? stageObject { get; private set; }

    public void InitializeFight(StageObject parentStage)
    {
        stageObject = parentStage;
        joinedRoom.Clear();
        clearedRoom.Clear();
        foreach (var room in roomInfos)
        {
            room.InitializeFight();
            var spawner = FightStageManager.Inst.GetMinionSpawner();
            enableSpawners.Add(spawner);
            spawner.SetEnable(room);
            if (room.HasBossWall())
                Raise(WallObjectType.BOSS_WALL, room.bossWallVectors);
            // The spread copies the cells, and TryAdd refuses a room that is already a key, so its
            // walls are recorded once.
            if (room.HasRoomWall() && readydRoomWallDic.TryAdd(room, [.. room.roomWallVectors]))
            {
                if (!roomWallDic.TryGetValue(room, out var walls))
                    roomWallDic[room] = walls = [];
                walls.AddRange(room.roomWallVectors);
            }
        }
    }

    public void OnEnterRoom(RoomInfo room)
    {
        // A room type without a case here leaves the fight mode as it was.
        switch (room.roomType)
        {
            case RoomType.END_BOSS:
                FightManager.Inst.SetFightMode(FightMode.END_BOSS);
                break;
            case RoomType.FLOOR_BOSS:
                FightManager.Inst.SetFightMode(FightMode.FLOOR_BOSS);
                break;
            case RoomType.WAVE:
                FightManager.Inst.SetFightMode(FightMode.NONE);
                FindSpawner(room)?.StartWave();
                break;
        }
        // The walls close once: a room that is entered again after it was cleared stays open.
        if (readydRoomWallDic.TryGetValue(room, out var cells) && !clearedRoom.Contains(room))
        {
            clearedRoom.Add(room);
            Raise(WallObjectType.ROOM_WALL, cells);
        }
    }

    public void DoClearRoom(RoomInfo room)
    {
        FightStageManager.Inst.StartDespawnWallObjects(room);
        FightManager.Inst.SetFightMode(FightMode.NONE);
    }

    /// <summary>
    /// Null when no spawner is bound to the room; the unit lookups below turn that into null or an
    /// empty array.
    /// </summary>
    public MinionSpawner? FindSpawner(RoomInfo room) =>
        enableSpawners.Find(spawner => spawner.GetTempRoomInfo() == room);

    public LivingEntity? FindRoomUnit(RoomInfo room, bool isBoss) => FindSpawner(room)?.FindSpawnerUnit(isBoss);

    public LivingEntity[] FindRoomUnits(RoomInfo room, bool isBoss) =>
        FindSpawner(room)?.FindSpawnerUnits(isBoss) ?? [];

    /// <summary>
    /// OnEnterRoom does not call this, so the caller records the entry itself. A second entry adds
    /// nothing.
    /// </summary>
    public void AddEnteredRoom(RoomInfo room)
    {
        if (!joinedRoom.Contains(room))
            joinedRoom.Add(room);
    }

    public bool IsRoomJoined(RoomInfo room) => joinedRoom.Contains(room);

    /// <summary>
    /// True from the moment the room's walls rise, so also while its fight still runs. A room
    /// without room walls stays false.
    /// </summary>
    public bool IsRoomCleared(RoomInfo room) => clearedRoom.Contains(room);

    private static void Raise(WallObjectType type, IEnumerable<Cell> cells)
    {
        foreach (var cell in cells)
            FightStageManager.Inst.GetStageWallObject(type, cell).SetEnable(type, cell);
    }
}
