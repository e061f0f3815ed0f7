/*
 * Holds a level and an experience value per GoalQuestTypes member, in two arrays indexed by the
 * enum's number. Initialize completes both arrays after loading, before they are indexed. AddEXP
 * drives the rest: it adds experience, then levels up and pays until the next goal is out of reach
 * or the track is at its maximum.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The level and experience of each track that levels up with use.</summary>
public sealed class GoalQuestInventory
{
    public int[] Levels = Zeros();
    public int[] EXPs = Zeros();

    public void Initialize() => (Levels, EXPs) = (Levels.CompletedFrom(Zeros()), EXPs.CompletedFrom(Zeros()));

    public int GetLevel(GoalQuestTypes target) => Levels[(int)target];

    public int GetEXP(GoalQuestTypes target) => EXPs[(int)target];

    public GoalQuest GetGoalQuest(GoalQuestTypes target) => QuestDataBox.Inst.GetGoalQuest(target);

    public int GetTargetEXP(GoalQuestTypes target, int lev) => GetGoalQuest(target).GetGoal(lev);

    public bool IsMax(GoalQuestTypes target) => GetLevel(target) >= GetGoalQuest(target).GetMaxGoal();

    /// <summary>Adds experience, and pays the reward of every level that it completes.</summary>
    public void AddEXP(GoalQuestTypes targetType, int amount)
    {
        if (IsMax(targetType))
        {
            // A track at its maximum shows a full bar: the experience is pinned to the goal and
            // the amount is dropped.
            EXPs[(int)targetType] = CurrentGoal(targetType);
            return;
        }

        var startLevel = GetLevel(targetType);
        EXPs[(int)targetType] += amount;
        // With goals of 10 and then 20, 33 experience completes both levels, leaves 3 and pays two
        // rewards.
        while (!IsMax(targetType) && GetEXP(targetType) >= CurrentGoal(targetType))
        {
            // Read before AddLevel, because the reward belongs to the level being completed.
            var reward = GetGoalQuest(targetType).GetReward(GetLevel(targetType));
            AddLevel(targetType);
            DataManager.Inst.SetCost(reward.costType, true, reward.Count, CostBoxAnimationLevel.UPPER);
        }
        if (targetType == GoalQuestTypes.SKILL && GetLevel(targetType) > startLevel)
            ScreenFeedback.SummonLevelRose();
    }

    private void AddLevel(GoalQuestTypes target)
    {
        // Must come before the increment, since CurrentGoal depends on the level and would
        // otherwise subtract the next level's goal.
        EXPs[(int)target] -= CurrentGoal(target);
        Levels[(int)target]++;
    }

    private int CurrentGoal(GoalQuestTypes target) => GetTargetEXP(target, GetLevel(target));

    private static int[] Zeros() => SavedArrays.OnePer((GoalQuestTypes _) => 0);
}
