/*
 * Lists the ordinary enemies of a room and the level range they share. AddSpawnMinion keeps the
 * kinds distinct, but GetSpawnMinionList returns the list itself, so code that adds to it directly
 * has to keep that rule.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The ordinary enemies of a room: at most one entry for each kind.</summary>
public sealed class RoomEnemySpawnInfo
{
    public EnemyLevelType levelType;
    public List<RoomEnemySpawnPiece> spawnMinionList = [];
    public int MinLevel = 1;

    /// <summary>Exclusive.</summary>
    public int MaxLevel = 2;

    /// <summary>
    /// A kind already listed is left as it is, with its count and rank.
    /// </summary>
    public void AddSpawnMinion(MinionIndex minionIndex)
    {
        if (!ContainsMinion(minionIndex))
            spawnMinionList.Add(new(minionIndex));
    }

    public void RemoveSpawnMinion(MinionIndex minionIndex)
    {
        if (GetPiece(minionIndex) is { } piece)
            spawnMinionList.Remove(piece);
    }

    public bool ContainsMinion(MinionIndex target) => GetPiece(target) is not null;

    /// <summary>
    /// Looks up by kind and gives null when it is absent; the overload with an int takes a position
    /// and throws when that is out of range.
    /// </summary>
    public RoomEnemySpawnPiece? GetPiece(MinionIndex minionIndex) =>
        spawnMinionList.Find(piece => piece.minionIndex == minionIndex);

    public RoomEnemySpawnPiece GetPiece(int index) => spawnMinionList[index];

    public List<RoomEnemySpawnPiece> GetSpawnMinionList() => spawnMinionList;

    public EnemyLevelType GetEnemyLevelType() => levelType;

    public int GetMinLevel() => MinLevel;

    public void SetMinLevel(int lev) => MinLevel = lev;

    public int GetMaxLevel() => MaxLevel;

    public void SetMaxLevel(int lev) => MaxLevel = lev;

    /// <summary>
    /// Drawn afresh on each call; with the starting range of 1 to 2 only level 1 can come out.
    /// </summary>
    public int GetRandomMinionLevel() => Chance.Range(MinLevel, MaxLevel);

    public int GetFullSpawnCount() => spawnMinionList.Sum(piece => piece.SpawnCount);
}
