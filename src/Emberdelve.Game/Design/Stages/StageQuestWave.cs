/*
 * Lists a wave's entries, each a minion kind with a count, and expands them into single minions
 * for spawning.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The minions that a stage round spawns together.</summary>
public sealed class StageQuestWave
{
    public List<StageQuestSpawnMob> stageQuestSpawnMobs = [];

    public StageQuestSpawnMob GetPiece(int piece) => stageQuestSpawnMobs[piece];

    public List<StageQuestSpawnMob> GetPieces() => stageQuestSpawnMobs;

    /// <summary>The number of entries, not of minions.</summary>
    public int GetCount() => stageQuestSpawnMobs.Count;

    /// <summary>
    /// Entries of 3 and 2 minions give 5 here, while GetCount gives 2.
    /// </summary>
    public int GetFullSpawnMobCount() => stageQuestSpawnMobs.Sum(entry => entry.Count);

    public void AddPiece(MinionIndex minionIndex) => stageQuestSpawnMobs.Add(new(minionIndex));

    public void RemovePiece(int piece) => stageQuestSpawnMobs.RemoveAt(piece);

    public bool ContainsMinion(MinionIndex minionIndex) =>
        stageQuestSpawnMobs.Exists(entry => entry.minionIndex == minionIndex);

    /// <summary>
    /// Repeats each kind Count times in entry order, unshuffled, so the length equals
    /// GetFullSpawnMobCount.
    /// </summary>
    public List<MinionIndex> PickSpawnMinionList() =>
        [.. stageQuestSpawnMobs.SelectMany(entry => Enumerable.Repeat(entry.minionIndex, entry.Count))];
}
