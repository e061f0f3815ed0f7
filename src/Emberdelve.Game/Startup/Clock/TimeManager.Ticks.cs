using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

public sealed partial class TimeManager
{
    private static readonly FastIapType[] FastOffers = Enum.GetValues<FastIapType>();

    private float secTicker = 1;
    private float timeMarketTime;
    private float videoRewardTime;

    public float GetTimeMarketTime() => timeMarketTime;

    public void SetTimeMarketTime(float time) => timeMarketTime = time;

    public void SetTimeMarketTime() => ResetMarketTime();

    public void ResetMarketTime() => timeMarketTime = MarketDataBox.Inst.GetMarketResetTime();

    public bool MarketResetAble() => timeMarketTime <= 0;

    public float GetVideoRewardTime() => videoRewardTime;

    public void SetVideoRewardTime(float time) => videoRewardTime = time;

    public void SetVideoRewardTime() => ResetVideoRewardTime();

    public void ResetVideoRewardTime() => videoRewardTime = MarketDataBox.Inst.GetVideoRewardResetTime();

    public bool VideoResetAble() => videoRewardTime <= 0;

    private void AdvanceTicker()
    {
        if (secTicker > 0)
        {
            secTicker -= UpdateTime();
            return;
        }
        secTicker = 1;
        Tick();
    }

    /// <summary>Every countdown outside a fight advances here, once in each second of game time.</summary>
    private void Tick()
    {
        DoMarketTick();
        FurnaceTick();
        MainUpgradeManager.Inst.InfinityUpgradeTimeTicking();
        DoVideoTick();
        DoHammerTick();
        FreeAdsTick();
        DoInappTick();
        MainUIManager.Inst.DoFreeRewardTick();
        MainUIManager.Inst.conquerPanel.DoTicking();
        MainUIManager.Inst.DoRankTick();
        MainUIManager.Inst.DoQuestPanelTick();
        DataManager.Inst.DoAchiveQuest(AchivementQuestType.IN_PLAY_TIME, 1);
    }

    private static void FurnaceTick() => MainUIManager.Inst.furnacePanel.TimeTicking();

    private static void DoHammerTick()
    {
        if (DataManager.Inst.GetUserStats().IsFlameProcessing())
            MainUIManager.Inst.GetPanel<HammerPanel>().TimeTicking();
    }

    private static MainButton MarketButton => MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.TIME_MARKET);

    private void DoMarketTick()
    {
        timeMarketTime = Math.Max(0, timeMarketTime - 1);
        Opened<TimeMarketPanel>()?.TimeTicking();
        MarketButton.UpdateTimer();
    }

    private void DoVideoTick()
    {
        videoRewardTime = Math.Max(0, videoRewardTime - 1);
        Opened<TimeMarketPanel>()?.AdsCheck();
        MarketButton.UpdateVideoTimer();
    }

    private static void FreeAdsTick()
    {
        DataManager.Inst.GetUserStats().DoTicking();
        var tab = ScreenFeedback.Main?.GetCurrentDownButtonType();
        if (tab == DownButtonType.KNIGHT)
            MainKnightManager.Inst.UpdateAdsButton();
        else if (tab == DownButtonType.SKILL)
            MainSkillManager.Inst.UpdateAdsButton();
    }

    private static void DoInappTick()
    {
        Opened<InappPanel>()?.DoTimeTick();
        var offers = DataManager.Inst.GetInappInventory();
        foreach (var offer in FastOffers)
        {
            if (!offers.IsTickAble(offer))
                continue;
            offers.DoTimeTicking(offer);
            MainUIManager.Inst.GetTimeInappButton(offer).TimerTicking();
        }
        offers.TickCoolTimes();
        if (MainUIManager.Inst.bigInappPanel is { Visible: true } featured)
            featured.UpdateTimerText();
    }

    private static T? Opened<T>()
        where T : MainPanel => MainUIManager.Inst.GetMainPanel(MainUIManager.Inst.GetPopUpPanelType()) as T;
}
