namespace Emberdelve.Game;

/// <summary>Says which enemy of a conquest comes next.</summary>
/// <param name="mobInvide">The minions between two middle bosses.</param>
public sealed class ConqureWaveSpawnHead(ConqureStageEntity field, int mobInvide)
{
    public int FullCount { get; } = field.minionArray.Length * (mobInvide + 1);

    private MinionIndex PickRandomMinionIndex => field.minionArray[Chance.Range(0, field.minionArray.Length)];

    public bool PickAble(int spawnedIndex) => spawnedIndex < FullCount;

    public (MinionIndex Kind, EnemyLevelType Rank) PickMob(int spawnedIndex, int currentScore) =>
        spawnedIndex > 0 && spawnedIndex % (mobInvide + 1) == 0
            ? (field.minionArray[CurrentScoreIndex(currentScore)], EnemyLevelType.MIDDLE_BOSS)
            : (PickRandomMinionIndex, EnemyLevelType.NORMAL);

    public int GetLevel(int score) => field.StartLevel + CurrentScoreIndex(score) * field.RoundLevelAdds;

    private int CurrentScoreIndex(int score) => Math.Clamp(score, 0, field.minionArray.Length - 1);
}
