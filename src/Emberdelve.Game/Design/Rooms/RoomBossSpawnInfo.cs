/*
 * Records which boss a room spawns, on which cell, and with what rank, stat level and power. The
 * rank starts as BOSS, the other fields start at their type's default, and the setters check
 * nothing.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The boss of a room.</summary>
public sealed class RoomBossSpawnInfo
{
    public Cell spawnNode;
    public MinionIndex minionIndex;
    public EnemyLevelType levelType = EnemyLevelType.BOSS;
    public int TargetStatLevel;

    /// <summary>The boss's power share.</summary>
    public float TargetPow;

    public void SetIndex(MinionIndex index) => minionIndex = index;

    public void SetSpawnNode(Cell cell) => spawnNode = cell;

    public void SetLevelType(EnemyLevelType type) => levelType = type;

    public void SetTargetStatLevel(int level) => TargetStatLevel = level;

    public void SetTargetPow(float pow) => TargetPow = pow;
}
