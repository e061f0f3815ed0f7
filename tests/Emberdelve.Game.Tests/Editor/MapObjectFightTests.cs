/*
 * Builds a small map of three rooms on a live stage and follows one fight through it, from set-up
 * to clean-up. Room lays out a room's tiles and wall cells, InitializeFight turns them into
 * spawners and boss walls, and OnEnterRoom and DoClearRoom then drive the fight mode and the room
 * walls. The steps share the map and the fight manager, so their order matters. Walls are judged
 * by the change in the count of those in use.
 */
namespace Emberdelve.Game.Tests.Editor;

public sealed class MapObjectFightTests
{
    private static int WallsUp(WallObjectType type) =>
        Scenes.FindAll<StageWallObject>().Count(wall => wall.InUse && wall.wallObjectType == type);

    /// <summary>
    /// The floor's first cells become room walls and the next ones boss walls, so the two sets do
    /// not overlap. The x values 0, 10 and 20 keep the rooms' tiles apart.
    /// </summary>
    private static RoomInfo Room(MapObject map, RoomType type, int x, int roomWalls, int bossWalls)
    {
        map.AddRoomInfo();
        var room = map.roomInfos[^1];
        room.SetRoomType(type);
        var floor = EditorPlayerController.GetTiles(new(x, 0), new(x + 4, 4));
        room.AddRoomVectors(floor);
        room.AddRoomWallVectors(floor.Take(roomWalls));
        room.AddBossWallVectors(floor.Skip(roomWalls).Take(bossWalls));
        return room;
    }

    [Fact]
    public void Every_room_gets_a_spawner_its_boss_walls_at_once_and_its_room_walls_when_first_entered()
    {
        using var game = GameDriver.InTown();
        game.EnterFight(DungeonType.STAGE);
        var fight = FightManager.Inst;
        var stage = FightStageManager.Inst.GetStageObject()!;
        var map = stage.Node.AddOnChild(new MapObject());
        var normal = Room(map, RoomType.NORMAL, 0, roomWalls: 1, bossWalls: 1);
        var wave = Room(map, RoomType.WAVE, 10, roomWalls: 3, bossWalls: 0);
        var boss = Room(map, RoomType.END_BOSS, 20, roomWalls: 0, bossWalls: 2);
        // The stage may have walls of its own, so later checks compare with these counts.
        var (bossWallsBefore, roomWallsBefore) = (WallsUp(WallObjectType.BOSS_WALL), WallsUp(WallObjectType.ROOM_WALL));

        map.InitializeFight(stage);
        Assert.Same(stage, map.GetParentStage());
        Assert.Equal(3, map.roomInfos.Select(map.FindSpawner).Distinct().Count(spawner => spawner is not null));
        Assert.Same(wave, map.FindSpawner(wave)!.GetTempRoomInfo());
        // One cell of a kind is no wall.
        Assert.Equal(bossWallsBefore + 2, WallsUp(WallObjectType.BOSS_WALL));

        // A mode other than NONE is set first to make a change visible: the normal room leaves it
        // alone, while the wave room resets it.
        fight.SetFightMode(FightMode.FLOOR_BOSS);
        map.OnEnterRoom(normal);
        Assert.Equal((FightMode.FLOOR_BOSS, false), (fight.GetFightMode(), map.IsRoomCleared(normal)));
        Assert.Equal(roomWallsBefore, WallsUp(WallObjectType.ROOM_WALL));

        // The second entry must add nothing: three wall cells give three walls, not six.
        map.OnEnterRoom(wave);
        map.OnEnterRoom(wave);
        Assert.Equal((FightMode.NONE, true), (fight.GetFightMode(), map.IsRoomCleared(wave)));
        Assert.Equal(roomWallsBefore + 3, WallsUp(WallObjectType.ROOM_WALL));

        map.OnEnterRoom(boss);
        Assert.Equal(FightMode.END_BOSS, fight.GetFightMode());
        map.DoClearRoom(wave);
        map.DoClearRoom(boss);
        game.Play(2);
        Assert.Equal(FightMode.NONE, fight.GetFightMode());
        Assert.Equal(
            (bossWallsBefore, roomWallsBefore),
            (WallsUp(WallObjectType.BOSS_WALL), WallsUp(WallObjectType.ROOM_WALL))
        );

        map.AddEnteredRoom(normal);
        map.AddEnteredRoom(normal);
        Assert.True(map.IsRoomJoined(normal) && !map.IsRoomJoined(wave));
        // Removing the first of three rooms renumbers the other two from 0.
        map.RemoveRoomInfo(normal);
        Assert.Equal([0, 1], map.roomInfos.Select(room => room.RoomIndex));
    }
}
