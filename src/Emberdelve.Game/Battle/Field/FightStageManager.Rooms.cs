/*
 * Spawners and walls come from pools that OnWake makes, and walls are also registered by kind and
 * cell. Clearing a room looks its walls up in that register, while clearing the field walks the
 * pools.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// The spawners and walls of maps that have rooms.
public sealed partial class FightStageManager
{
    private readonly Dictionary<(WallObjectType, Cell), StageWallObject> enableWallObjects = [];
    private Pool<MinionSpawner> poolingSpawners = null!;
    private Pool<WaveMobSpawner> poolingWaveSpawner = null!;
    private Pool<StageWallObject> poolingStageWallObject = null!;

    public MinionSpawner GetMinionSpawner() => poolingSpawners.Take();

    public WaveMobSpawner GetWaveMobSpawner() => poolingWaveSpawner.Take();

    /// <summary>
    /// The wall is registered before the caller sets it up. It must be given this same type and
    /// cell, since RemoveWall finds the entry by the wall's own wallObjectType and myVec.
    /// </summary>
    public StageWallObject GetStageWallObject(WallObjectType type, Cell cell) =>
        enableWallObjects[(type, cell)] = poolingStageWallObject.Take();

    public void RemoveWall(StageWallObject wall) => enableWallObjects.Remove((wall.wallObjectType, wall.myVec));

    /// <summary>Takes down the walls of a room that has been cleared.</summary>
    public void StartDespawnWallObjects(RoomInfo room)
    {
        TakeDown(WallObjectType.BOSS_WALL, room.bossWallVectors);
        TakeDown(WallObjectType.ROOM_WALL, room.roomWallVectors);

        void TakeDown(WallObjectType type, List<Cell> cells)
        {
            foreach (var cell in cells)
            {
                // Cells without a registered wall are passed over, so a repeated call does
                // nothing. The entry is gone before the wall is disabled.
                if (enableWallObjects.Remove((type, cell), out var wall))
                    wall.SetDisable(direct: false);
            }
        }
    }

    private void DisableSpawners()
    {
        foreach (var spawner in poolingSpawners.All)
            spawner.SetDisable();
    }

    private void DisableWaveMobSpawner()
    {
        foreach (var spawner in poolingWaveSpawner.All)
            spawner.SetDisable();
    }

    private void DisableWalls()
    {
        // Walks the pool and not the register, so a wall that calls RemoveWall while being
        // disabled does not change the collection being looped over.
        foreach (var wall in poolingStageWallObject.All)
            wall.SetDisable(direct: true);
        enableWallObjects.Clear();
    }
}
