/*
 * Keeps the selection for editing the rooms of the open map and turns pointed cells into changes
 * of the selected room. RoomPage offers the rooms, their types and the tools, and its choices set
 * roomInfo and lastestToggleType; DoDrawRoom reads both to decide which of the room's cell lists
 * to change. DrawRooms rebuilds the coloured overlays, whose tint depends on the same selection.
 */
using static Emberdelve.Game.EditorRoomInfoToggleType;

namespace Emberdelve.Game;

public sealed partial class EditorHandler
{
    private const float NoRespawn = -1;
    private const float ShortestRespawn = 10;

    /// <summary>
    /// Indexed by the number of RoomType, so the order has to follow that enum; RoomToolNames does
    /// the same for EditorRoomInfoToggleType.
    /// </summary>
    private static readonly string[] RoomTypeNames = ["노말", "웨이브", "필드 보스", "층 보스", "최종 보스"];
    private static readonly string[] RoomToolNames =
    [
        "선택중",
        "룸 그리기",
        "룸 지우기",
        "벽 그리기",
        "벽 지우기",
        "보스벽 그리기",
        "보스벽 지우기",
    ];

    private readonly List<Color> randomRoomColors = [];
    private Node roomOverlays = null!;
    private EditorRoomInfoToggleType lastestToggleType;

    /// <summary>The selected room.</summary>
    public RoomInfo? roomInfo { get; private set; }

    private bool IsBossRoom => roomInfo?.roomType is RoomType.FLOOR_BOSS or RoomType.END_BOSS;
    /// <summary>
    /// A boss room places its boss whatever tool is stored, so the stored tool takes effect only
    /// while the room has another type.
    /// </summary>
    private EditorRoomInfoToggleType roomInfoToggleType => IsBossRoom ? SET_BOSS_POS : lastestToggleType;

    private void SetRoomToggle(RoomInfo? room) =>
        Change(() => (roomInfo, lastestToggleType, tempSpawnInfo) = (room, NONE, null));

    // Floors never overlap, and a wall is a floor cell of its room that is no other wall.
    private void DoDrawRoom(List<Cell> cells, bool isClick)
    {
        if (roomInfo is not { } room)
            return;
        var own = cells.FindAll(room.ContainsRoomPoint);
        // Both wall kinds are excluded, so a boss wall cannot be drawn over a room wall until that
        // is removed.
        var bare = own.FindAll(cell => !room.ContainsRoomWallPoint(cell) && !room.ContainsBossWallPoint(cell));
        switch (roomInfoToggleType)
        {
            case DRAW_ROOM:
                room.AddRoomVectors(cells.FindAll(cell => !currentMapObject.ContainsRoomPoint(cell)));
                break;
            case REMOVE_ROOM:
                // Walls go before the floor, so no wall is left on a cell that the room no longer
                // owns.
                room.RemoveBossWallVectors(own);
                room.RemoveRoomWallVectors(own);
                room.RemoveRoomVectors(own);
                break;
            case DRAW_ROOM_WALL when !isClick:
                room.AddRoomWallVectors(bare);
                break;
            case REMOVE_ROOM_WALL when !isClick:
                room.RemoveRoomWallVectors(own);
                break;
            case DRAW_BOSS_WALL when !isClick:
                room.AddBossWallVectors(bare);
                break;
            case REMOVE_BOSS_WALL when !isClick:
                room.RemoveBossWallVectors(own);
                break;
            // Matches only when exactly one cell is left in own; a click outside the room's floor
            // leaves none, and the boss stays where it is.
            case SET_BOSS_POS when isClick && own is [var cell]:
                room.bossSpawnInfo.SetSpawnNode(cell);
                break;
        }
        Regenerate();
    }

    private void DrawRooms()
    {
        // ToList takes a snapshot, as destroying a child can change the list being walked.
        foreach (var old in roomOverlays.Children.ToList())
            old.Destroy();
        foreach (var room in currentMapObject.roomInfos)
        {
            var tint =
                roomInfo is null ? PickColor(room.RoomIndex)
                : roomInfo == room ? Color.White.WithAlpha(0.7f)
                : Color.Red.WithAlpha(0.1f);
            roomOverlays.AddOnChild(new EditorRoomObject(room, tint));
        }
    }

    private Color PickColor(int index)
    {
        // The list grows up to the index and is kept, so a room index keeps its colour over
        // redraws: index 2 on an empty list adds three colours and returns the third.
        while (randomRoomColors.Count <= index)
            randomRoomColors.Add(new(Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f), 0.5f));
        return randomRoomColors[index];
    }

    private Box RoomPage()
    {
        var rooms = currentMapObject.roomInfos;
        var page = Kit.Column(
            Kit.Row(Text($"룸 개수 {rooms.Count}").Grow(), Small("룸 추가", currentMapObject.AddRoomInfo)),
            Indexes(rooms.Count, roomInfo?.RoomIndex ?? -1, index => SetRoomToggle(rooms[index]))
        );
        return roomInfo is { } room ? page.With(RoomInfoPanel(room)) : page;
    }

    private Box RoomInfoPanel(RoomInfo room) =>
        Kit.Column(
                Kit.Row(Text($"선택됌 {room.RoomIndex + 1}").Grow(), Small("닫기", () => SetRoomToggle(null))),
                Toggles(5, RoomTypeNames, (int)room.roomType, type => SetRoomType(room, (RoomType)type)),
                Toggles(
                    4,
                    RoomToolNames,
                    (int)lastestToggleType,
                    tool => lastestToggleType = (EditorRoomInfoToggleType)tool
                ),
                IsBossRoom ? BossBox(room.bossSpawnInfo)
                    : room.roomType == RoomType.WAVE ? WaveBox(room.waveSpawnInfo)
                    : EnemyList(room)
            )
            .Well();

    private static void SetRoomType(RoomInfo room, RoomType type)
    {
        room.SetRoomType(type);
        // The type is stored first because SetRespawnTime reads it; a room turned into a wave room
        // thereby gets NoRespawn.
        SetRespawnTime(room, room.RespawnTime);
    }

    /// <summary>
    /// For a normal room 4 seconds become 10, 30 stay 30, and 0 or less become -1; other types get
    /// -1 whatever is passed.
    /// </summary>
    private static void SetRespawnTime(RoomInfo room, float seconds) =>
        room.SetRespawnTime(
            room.roomType == RoomType.NORMAL && seconds > 0 ? Math.Max(seconds, ShortestRespawn) : NoRespawn
        );
}
