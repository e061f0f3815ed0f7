namespace Emberdelve.Game.World;

/// <summary>A field's boss, with the cells of the wall round it.</summary>
public sealed class FieldBossSpawnInfo : FieldEnemySpawnInfo
{
    private readonly List<Cell> bossWalls = [];

    public float BossPow { get; set; } = 1.5f;

    public IReadOnlyList<Cell> GetBossWallObjects() => bossWalls;

    public void AddBossWallPos(Cell cell)
    {
        if (!bossWalls.Contains(cell))
            bossWalls.Add(cell);
    }

    public void RemoveBossWallPos(Cell cell) => bossWalls.Remove(cell);
}
