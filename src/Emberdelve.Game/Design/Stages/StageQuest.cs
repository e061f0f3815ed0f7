namespace Emberdelve.Game.Rules;

/// <summary>The plan of one stage: its ten rounds.</summary>
public sealed class StageQuest
{
    public StageIndex stageIndex;

    public StageQuestPiece[] stageQuestPieces =
    [
        .. Enumerable.Range(0, Enums.STAGE_ROUND_COUNT).Select(round => new StageQuestPiece(StageIndex.STAGE_1, round)),
    ];

    /// <summary>The minion levels for each round of the whole ladder up to the one being played.</summary>
    public int MinionUpLevel;

    public StageQuestPiece GetStageQuestPiece(int index) => stageQuestPieces[index];

    public void SetUpLevel(int lev) => MinionUpLevel = lev;

    public int GetUpLevel() => MinionUpLevel;

    /// <summary>Fails for a plan that could not be played as the given stage.</summary>
    public void Check(StageIndex stage, string file)
    {
        Content.Require(stageIndex == stage, file, nameof(stageIndex), $"{stage}");
        Content.Require(MinionUpLevel >= 1, file, nameof(MinionUpLevel), "at least 1");
        Content.Require(
            stageQuestPieces.Length == Enums.STAGE_ROUND_COUNT,
            file,
            nameof(stageQuestPieces),
            $"{Enums.STAGE_ROUND_COUNT} rounds"
        );
        foreach (var (index, round) in stageQuestPieces.Index())
        {
            var key = $"{nameof(stageQuestPieces)}[{index}]";
            Content.Require(
                round.stageIndex == stage && round.myIndex == index,
                file,
                key,
                "its own stageIndex and myIndex"
            );
            Content.Require(
                round.GetWaveCount() > 0 && round.questWaves.All(HasEnemies),
                file,
                key,
                "waves that each have an enemy"
            );
        }

        static bool HasEnemies(StageQuestWave wave) =>
            wave.GetCount() > 0 && wave.GetPieces().All(entry => entry.Count > 0);
    }
}
