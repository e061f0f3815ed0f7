/*
 * Works from the number already spawned and the score, both passed in, and keeps no progress
 * itself. Callers ask PickAble first, then PickMob and GetLevel.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Says which enemy of a conquest comes next.</summary>
/// <param name="mobInvide">The minions between two middle bosses.</param>
public sealed class ConqureWaveSpawnHead(ConqureStageEntity conquest, int mobInvide)
{
    /// <summary>
    /// Five kinds with a mobInvide of 9 make 50 enemies; PickMob then gives middle bosses at
    /// indexes 10, 20, 30 and 40, and index 0 is excluded.
    /// </summary>
    public int FullCount { get; } = conquest.minionArray.Length * (mobInvide + 1);

    private MinionIndex PickRandomMinionIndex => conquest.minionArray[Chance.Range(0, conquest.minionArray.Length)];

    public bool PickAble(int spawnedIndex) => spawnedIndex < FullCount;

    public (MinionIndex Kind, EnemyLevelType Rank) PickMob(int spawnedIndex, int currentScore) =>
        spawnedIndex > 0 && spawnedIndex % (mobInvide + 1) == 0
            ? (conquest.minionArray[CurrentScoreIndex(currentScore)], EnemyLevelType.MIDDLE_BOSS)
            : (PickRandomMinionIndex, EnemyLevelType.NORMAL);

    public int GetLevel(int score) => conquest.StartLevel + CurrentScoreIndex(score) * conquest.RoundLevelAdds;

    /// <summary>
    /// Scores past the last kind stay on it. With five kinds, a score of 7 counts as 4, so a start
    /// level of 10 with 5 a round gives 30.
    /// </summary>
    private int CurrentScoreIndex(int score) => Math.Clamp(score, 0, conquest.minionArray.Length - 1);
}
