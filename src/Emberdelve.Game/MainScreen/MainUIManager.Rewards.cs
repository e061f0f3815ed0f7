namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public DailyRewardPanel dailyRewardPanel { get; private set; } = null!;
    public MailBoxPanel mailBoxPanel { get; private set; } = null!;

    public void DoCheckDailyReward() => dailyRewardPanel.SetEnable();

    public void SetMailBoxEnable() => mailBoxPanel.SetEnable();

    public void SetMailBoxDisable() => mailBoxPanel.SetDisable();

    public void DoFreeRewardTick()
    {
        if (dailyRewardPanel.Visible)
            dailyRewardPanel.DoTicking();
    }

    public void DoQuestPanelTick()
    {
        if (GetPopUpPanelType() == MainPanelType.QUEST)
            GetPanel<QuestPanel>().DoTimeTicking();
        else if (GetPopUpPanelType() == MainPanelType.ACHIVEMENT)
            GetPanel<AchivementPanel>().TimeTicking();
    }

    private void BuildRewards()
    {
        AddPanel(new QuestPanel());
        AddPanel(new AchivementPanel());
        dailyRewardPanel = AddPopup(new DailyRewardPanel());
        mailBoxPanel = AddPopup(new MailBoxPanel());
    }
}
