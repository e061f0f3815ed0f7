/*
 * Gathers what a fight needs to know of one room. The cell lists are filled and trimmed first;
 * InitializeFight then derives the spawn cells from them, and PickRandomMinionSpawnPos draws from
 * that result. Levels and counts come from the ordinary and the wave spawn info, which have
 * separate level ranges. The getters return the live lists and infos, so a change made through
 * them changes the room.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A room of a map: its cells, its walls and what spawns in it.</summary>
public sealed class RoomInfo
{
    /// <summary>
    /// Marks a room without respawn; GetRespawnAble compares against it, so 0 still counts as
    /// respawning.
    /// </summary>
    private const float NoRespawn = -1;

    public int RoomIndex;
    public RoomType roomType;
    public List<Cell> roomVectors = [];
    public List<Cell> bossWallVectors = [];
    public List<Cell> roomWallVectors = [];
    public int RoomLevel;
    public RoomEnemySpawnInfo enemySpawnInfo = new();

    /// <summary>Seconds, or -1 when enemies stay dead.</summary>
    public float RespawnTime = NoRespawn;

    public RoomBossSpawnInfo bossSpawnInfo = new();
    public WaveSpawnInfo waveSpawnInfo = new();

    /// <summary>
    /// Empty until InitializeFight runs, and not updated when the room or wall cells change later.
    /// </summary>
    private List<Cell> randomSpawnPoses = [];

    /// <summary>Works out where minions may appear: on the room's cells, but not on its walls.</summary>
    public void InitializeFight()
    {
        // Works on a copy, so that taking the walls out does not remove them from roomVectors.
        randomSpawnPoses = [.. roomVectors];
        RemoveOneOfEach(randomSpawnPoses, bossWallVectors.Concat(roomWallVectors));
    }

    /// <summary>
    /// Needs InitializeFight first, and at least one room cell left over once the walls are taken
    /// out.
    /// </summary>
    public Cell PickRandomMinionSpawnPos() => Chance.Pick(randomSpawnPoses);

    /// <summary>
    /// Only the level range of the chosen source counts: setting the levels of the waves leaves
    /// ordinary enemies unchanged.
    /// </summary>
    public int PickRandomMinionLevel(bool isWave) =>
        isWave ? waveSpawnInfo.GetRandomMinionLevel() : enemySpawnInfo.GetRandomMinionLevel();

    /// <summary>
    /// Folds every negative time into the one marker: -5 is stored as -1, while 0 and 2.5 are kept.
    /// </summary>
    public void SetRespawnTime(float t) => RespawnTime = t < 0 ? NoRespawn : t;

    public float GetRespawnTime() => RespawnTime;

    /// <summary>
    /// Relies on SetRespawnTime for the marker; another negative number written straight to the
    /// field would count as a respawn time.
    /// </summary>
    public bool GetRespawnAble() => !Enums.Approximately(RespawnTime, NoRespawn);

    public void SetRoomType(RoomType type) => roomType = type;

    public RoomType GetRoomType() => roomType;

    public int GetNoramlMinionFullSpawnCount() => enemySpawnInfo.GetFullSpawnCount();

    public int GetWaveMinionFullSpawnCount() => waveSpawnInfo.GetFullSpawnCount();

    public void AddSpawnMinion(MinionIndex minionIndex) => enemySpawnInfo.AddSpawnMinion(minionIndex);

    public void RemoveSpawnMinion(MinionIndex minionIndex) => enemySpawnInfo.RemoveSpawnMinion(minionIndex);

    /// <summary>
    /// Appends without looking for duplicates, so a cell added twice has to be removed twice, and
    /// is twice as likely to be drawn as a spawn cell if no wall covers it.
    /// </summary>
    public void AddRoomVectors(IEnumerable<Cell> cells) => roomVectors.AddRange(cells);

    public void AddBossWallVectors(IEnumerable<Cell> cells) => bossWallVectors.AddRange(cells);

    public void AddRoomWallVectors(IEnumerable<Cell> cells) => roomWallVectors.AddRange(cells);

    public void RemoveRoomVectors(IEnumerable<Cell> cells) => RemoveOneOfEach(roomVectors, cells);

    public void RemoveBossWallVectors(IEnumerable<Cell> cells) => RemoveOneOfEach(bossWallVectors, cells);

    public void RemoveRoomWallVectors(IEnumerable<Cell> cells) => RemoveOneOfEach(roomWallVectors, cells);

    public bool ContainsRoomPoint(Cell cell) => roomVectors.Contains(cell);

    public bool ContainsBossWallPoint(Cell cell) => bossWallVectors.Contains(cell);

    public bool ContainsRoomWallPoint(Cell cell) => roomWallVectors.Contains(cell);

    /// <summary>A single cell counts as no wall.</summary>
    public bool HasBossWall() => bossWallVectors.Count > 1;

    /// <inheritdoc cref="HasBossWall"/>
    public bool HasRoomWall() => roomWallVectors.Count > 1;

    public List<Cell> GetBossWallList() => bossWallVectors;

    public List<Cell> GetRoomWallList() => roomWallVectors;

    public RoomEnemySpawnInfo GetEnemySpawnInfo() => enemySpawnInfo;

    public RoomBossSpawnInfo GetBossSpawnInfo() => bossSpawnInfo;

    public WaveSpawnInfo GetWaveSpawnInfo() => waveSpawnInfo;

    /// <summary>The sum of the room's cells.</summary>
    public Cell GetCenterNode() => roomVectors.Aggregate(default(Cell), (sum, cell) => sum + cell);

    /// <summary>
    /// Removes the first match for each given cell, not all matches: [A, A, B] less [A] leaves [A,
    /// B]. Cells that are not in the list are ignored.
    /// </summary>
    private static void RemoveOneOfEach(List<Cell> list, IEnumerable<Cell> cells)
    {
        // Copied, because the cells may be the list itself.
        foreach (var cell in cells.ToArray())
            list.Remove(cell);
    }
}
