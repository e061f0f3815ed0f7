namespace Emberdelve.Game.Rules;

/// <summary>So many enemies of one kind and rank in a room.</summary>
public sealed class RoomEnemySpawnPiece(MinionIndex minionIndex)
{
    public MinionIndex minionIndex = minionIndex;
    public EnemyLevelType levelType;
    public int SpawnCount = 1;

    public void SetMinionIndex(MinionIndex index) => minionIndex = index;

    public void SetLevelType(EnemyLevelType type) => levelType = type;

    public void SetCount(int count) => SpawnCount = count;
}
