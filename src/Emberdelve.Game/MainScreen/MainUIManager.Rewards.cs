using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public DailyRewardPanel dailyRewardPanel { get; private set; } = null!;
    public MailBoxPanel mailBoxPanel { get; private set; } = null!;

    public void DoCheckDailyReward() => dailyRewardPanel.SetEnable();

    /// <summary>
    /// On coming back, the daily reward opens only when a day can be claimed. It waits for the loading screen to fade
    /// and for the note of what was just received, which would otherwise stand over it as if it had paid them.
    /// </summary>
    public void OfferDailyReward() => dailyRewardOffer = Run(OfferDailyRewardWhenClear());

    private Routine? dailyRewardOffer;

    /// <summary>The daily reward waits to be offered.</summary>
    public bool IsOfferingDailyReward => dailyRewardOffer is { IsRunning: true };

    private IEnumerator<Wait> OfferDailyRewardWhenClear()
    {
        yield return Wait.Until(() => LoadingSceneManager.Inst is not { IsCovering: true } && !centerPopup.GetEnable());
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
