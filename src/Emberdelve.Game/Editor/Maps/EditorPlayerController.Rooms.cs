/*
 * Applies the room tools to the cells that the pointer surface delivers. A click arrives in
 * OnRoomClick and a drag in OnRoomDrag; both choose by roomInfoToggleType and pass the cells to
 * DoDrawRoom for floor, to DoDrawPopupTiles for walls or, on a click, to DoChangeBossPosition.
 * These change the data of the selected RoomInfo first and then have its overlay or the room page
 * refreshed, and they do nothing when no room is selected.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Shell.EditorRoomInfoToggleType;

namespace Emberdelve.Game.Shell;

// Floors never overlap, and a wall is a floor cell of its room that is no wall of another kind.
public sealed partial class EditorPlayerController
{
    private static EditorRoomHandler Rooms => EditorHandler.Inst.roomHandler;

    /// <summary>The room tool in use: a boss room's box places its boss, whichever tool is marked.</summary>
    public EditorRoomInfoToggleType roomInfoToggleType =>
        Rooms.roomInfoPanel.bossBox.BoxEnable ? SET_BOSS_POS : Rooms.GetRoomInfoToggleType();

    /// <summary>
    /// A negative target index means that no room is selected and gives null. The lookup runs at
    /// each use, so the methods below take the room once and work on that.
    /// </summary>
    private static RoomInfo? Room => Rooms.GetTargetRoomIndex() is >= 0 and var index ? Map.GetRoomInfo(index) : null;

    public static bool IsCurrentRoomTile(int roomIndex, Cell cell) => Map.IsParentRoomPoint(roomIndex, cell);

    public void OnRoomInfoToggleChanged() => curser.SetSprite(EditorHandler.Inst.bossWallTile.Sprite);

    public void DoDrawRoom(List<Cell> cells, bool isErase)
    {
        if (Room is not { } room)
            return;
        if (!isErase)
        {
            // Cells of any room, this one included, are dropped: if a drag covers (0,0) and (1,0)
            // and the second belongs to a neighbour, only (0,0) is added.
            room.AddRoomVectors(cells.Where(cell => !Map.ContainsRoomPoint(cell)).Distinct().ToList());
            Rooms.GetTargetRoomObject(room.RoomIndex).UpdateRoomTile();
            return;
        }
        // Called as a static method because List has its own Reverse, which would turn the
        // caller's list round in place and return nothing.
        var floor = Enumerable.Reverse(cells).Where(room.ContainsRoomPoint).ToList();
        // The map-wide tests find only this room's walls here, because floor holds just its own
        // cells. The walls are removed before the floor below, so that none is left without floor.
        var bossWalls = floor.FindAll(Map.ContainsBossWallPoint);
        var roomWalls = floor.FindAll(Map.ContainsRoomWallPoint);
        var overlay = Rooms.GetTargetRoomObject(room.RoomIndex);
        if (bossWalls.Count > 0)
        {
            room.RemoveBossWallVectors(bossWalls);
            overlay.UpdateTile();
        }
        if (roomWalls.Count > 0)
        {
            room.RemoveRoomWallVectors(roomWalls);
            overlay.UpdateTile();
        }
        room.RemoveRoomVectors(floor);
        overlay.UpdateRoomTile();
    }

    public void DoDrawPopupTiles(EditorRoomPopupDrawType type, List<Cell> cells, bool isErase)
    {
        if (Room is not { } room)
            return;
        var isRoomWall = type == EditorRoomPopupDrawType.ROOM_WALL;
        if (isErase)
        {
            var walls = Enumerable
                .Reverse(cells)
                .Where(cell =>
                    (isRoomWall ? Map.ContainsRoomWallPoint(cell) : Map.ContainsBossWallPoint(cell))
                    && room.ContainsRoomPoint(cell)
                )
                .ToList();
            if (isRoomWall)
                room.RemoveRoomWallVectors(walls);
            else
                room.RemoveBossWallVectors(walls);
        }
        else
        {
            // Cells that have a wall of either kind are dropped, so a wall changes kind only after
            // it has been erased.
            var bare = cells
                .Where(cell =>
                    room.ContainsRoomPoint(cell) && !Map.ContainsRoomWallPoint(cell) && !Map.ContainsBossWallPoint(cell)
                )
                .Distinct()
                .ToList();
            if (isRoomWall)
                room.AddRoomWallVectors(bare);
            else
                room.AddBossWallVectors(bare);
        }
        var overlay = Rooms.GetTargetRoomObject(room.RoomIndex);
        if (isRoomWall)
            overlay.UpdateRoomWallTile();
        else
            overlay.UpdateBossWallTile();
    }

    public void DoChangeBossPosition(Cell cell)
    {
        // A cell off the room's floor is ignored, so the boss keeps its place.
        if (Room is not { } room || !room.ContainsRoomPoint(cell))
            return;
        room.bossSpawnInfo.spawnNode = new(cell.X, cell.Y);
        Rooms.roomInfoPanel.bossBox.UpdateNodeText();
        Rooms.UpdateRoomEnemies();
    }

    private void OnRoomClick(Cell cell)
    {
        // The wall tools have no case here: a wall is drawn or erased by a drag.
        switch (roomInfoToggleType)
        {
            case DRAW_ROOM:
                DoDrawRoom([cell], isErase: false);
                break;
            case REMOVE_ROOM:
                DoDrawRoom([cell], isErase: true);
                break;
            case SET_BOSS_POS:
                DoChangeBossPosition(cell);
                break;
        }
    }

    private void OnRoomDrag(List<Cell> cells)
    {
        // SET_BOSS_POS has no case here, so a drag does not move a boss.
        switch (roomInfoToggleType)
        {
            case DRAW_ROOM:
                DoDrawRoom(cells, isErase: false);
                break;
            case REMOVE_ROOM:
                DoDrawRoom(cells, isErase: true);
                break;
            case DRAW_ROOM_WALL:
                DoDrawPopupTiles(EditorRoomPopupDrawType.ROOM_WALL, cells, isErase: false);
                break;
            case REMOVE_ROOM_WALL:
                DoDrawPopupTiles(EditorRoomPopupDrawType.ROOM_WALL, cells, isErase: true);
                break;
            case DRAW_BOSS_WALL:
                DoDrawPopupTiles(EditorRoomPopupDrawType.BOSS_WALL, cells, isErase: false);
                break;
            case REMOVE_BOSS_WALL:
                DoDrawPopupTiles(EditorRoomPopupDrawType.BOSS_WALL, cells, isErase: true);
                break;
        }
    }
}
