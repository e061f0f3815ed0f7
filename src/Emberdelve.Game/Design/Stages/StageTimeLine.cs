/*
 * Collects one stage's clear times in the order they are added, beside a best time that callers
 * set themselves.
 */
namespace Emberdelve.Game.Rules;

/// <summary>When each round of a stage was cleared.</summary>
public sealed class StageTimeLine(StageIndex stageIndex)
{
    public StageIndex stageIndex { get; } = stageIndex;
    public float BestTime { get; set; } = -1;
    public List<TimeLinePiece> TimeLinePieces { get; } = [];

    public void AddNewTimeLine(int index, float time) => TimeLinePieces.Add(new(index, time));

    /// <summary>
    /// Counts the entries without looking at their index, so an empty list gives 0.
    /// </summary>
    public int GetMaxClearedIndex() => TimeLinePieces.Count;

    public readonly record struct TimeLinePiece(int index, float Time);
}
