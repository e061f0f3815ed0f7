namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public DailyRewardPanel dailyRewardPanel { get; private set; } = null!;
    public MailBoxPanel mailBoxPanel { get; private set; } = null!;

    public void DoCheckDailyReward() => dailyRewardPanel.SetEnable();

    /// <summary>On coming back, the daily reward opens only when a day can be claimed.</summary>
    public void OfferDailyReward()
    {
        if (DailyRewardPanel.IsClaimable())
            DoCheckDailyReward();
    }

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
