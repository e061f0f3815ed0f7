/*
 * Counts what the player does towards quests and pays for claimed ones. Counting goes to
 * stageInventory, where the enum type of the argument picks the overload. Each ClearQuest marks
 * its own kind of quest as cleared and ends up in QuestClearCallback, which pays through SetCost
 * or SetIngot. None of them checks that the quest is complete, so the caller has to.
 */
namespace Emberdelve.Game.Rules;

// Counting towards quests, and paying for the ones that are claimed.
public sealed partial class DataManager
{
    public void DoQuest(TownQuestType qt, int amount)
    {
        stageInventory.DoQuest(qt, amount);
        // Every kind is counted, but the guide on the screen reacts only when the count is of the
        // kind that the current town quest asks for.
        if (qt == GetCurrentTownQuest().questType)
            ScreenFeedback.GuideQuestCounted();
    }

    public void DoAchiveQuest(AchivementQuestType qt, int amount) => stageInventory.DoQuest(qt, amount);

    public void DoDailyQuest(DailyQuestType qt, int amount) => stageInventory.DoQuest(qt, amount);

    public void DoRefeatQuest(RefeatQuestType qt, int amount) => stageInventory.DoQuest(qt, amount);

    public TownQuest GetCurrentTownQuest() => stageInventory.GetCurrentTownQuest();

    public int GetTownQuestIndex() => stageInventory.GetTownQuestIndex();

    public AchiveQuest GetAchiveQuest(AchivementQuestType questType) => stageInventory.GetAchiveQuest(questType);

    public void ClearQuest(DailyQuest target, Box trainStart, QuestClearReward questClearReward)
    {
        target.SetClear();
        QuestClearCallback(trainStart, questClearReward);
    }

    public void ClearQuest(RefeatQuest target, Box trainStart, QuestClearReward questClearReward)
    {
        // Pays before clearing, the reverse of the daily quest, so the reward is read before
        // SetClear can change anything.
        QuestClearCallback(trainStart, questClearReward);
        target.SetClear();
    }

    public void ClearQuest(TownQuest target, Box trainStart, QuestClearReward questClearReward)
    {
        if (target.isLoopingQuest)
        {
            // The index wraps round before ClearTownQuest runs, so it is within the list by then.
            // With five repeating quests, moving on from index 4 gives 5, which reaches the length
            // and is reset.
            stageInventory.AddRefeatQuestIndex();
            if (stageInventory.GetRefeatQuestIndex() >= QuestDataBox.Inst.GetRefeatQuestLength())
                stageInventory.ResetRefeatQuestIndex();
        }
        stageInventory.ClearTownQuest();
        QuestClearCallback(trainStart, questClearReward);
        ScreenFeedback.Sparkle(trainStart);
    }

    /// <summary>Pays a quest's reward; a currency floats up from <paramref name="trainStart"/>.</summary>
    public void QuestClearCallback(Box trainStart, QuestClearReward questClearReward)
    {
        // An ingot reward depends on this request, because SetIngot makes none. A currency reward
        // makes another one in SetCost, as its animation level is not NONE.
        TimeManager.Inst.SendPromptSave();
        var count = questClearReward.GetCount();
        if (questClearReward.IsCostReward())
        {
            SetCost(questClearReward.GetCostType(), true, count, CostBoxAnimationLevel.UPPER);
            ScreenFeedback.FloatGain(trainStart, questClearReward.GetCostType(), count);
        }
        else
        {
            SetIngot(questClearReward.GetMineralType(), true, count);
        }
    }
}
