namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void UpdateMiniQuest()
    {
        // TODO(Quests): miniQuestPanel.UpdateQuest.
    }

    public void QuestArrowCheck()
    {
        // TODO(Quests): questArrow.QuestCheck.
    }

    public void DoCheckDailyReward()
    {
        // TODO(Quests): open the daily reward popup.
    }

    public void SetMailBoxEnable()
    {
        // TODO(Quests): open the mail box.
    }

    private void BuildQuests()
    {
        // TODO(Quests): the guide quest and its arrow, the quest and achievement panels, the daily reward, the mail box; and their forwarders.
    }
}
