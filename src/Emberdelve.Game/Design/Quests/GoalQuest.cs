namespace Emberdelve.Game.Rules;

/// <summary>A track that levels up with use. Leaving level n takes <c>Goals[n]</c> EXP and pays <c>rewards[n]</c>.</summary>
public sealed record GoalQuest(GoalQuestTypes goalQuestTypes, int[] Goals, CostStruct[] rewards)
{
    public int GetGoal(int level) => Goals[level];

    /// <summary>The last level.</summary>
    public int GetMaxGoal() => Goals.Length - 1;

    public CostStruct GetReward(int level) => rewards[level];

    public CostStruct GetLastReward() => rewards[^1];

    public string GetNameString() => Texts.Get($"goalQuest.{goalQuestTypes}.name");
}
