/*
 * Keeps the market's timers, prices and level on screen up to date. TimeTicking writes the timer
 * text, the EXP and the prices, and CostCallback redoes the prices alone after something is spent.
 * OnUpdate just glides the two time bars towards their targets, so bars and text move at different
 * paces.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

public sealed partial class TimeMarketPanel
{
    private static float currentTime => TimeManager.Inst.GetTimeMarketTime();
    private static float videoTime => TimeManager.Inst.GetVideoRewardTime();
    /// <summary>
    /// A share of the whole period: a time of 300 out of 1200 gives 0.25.
    /// </summary>
    private static float gageTarget => currentTime / Market.GetMarketResetTime();
    private static float videoGageTarget => videoTime / Market.GetVideoRewardResetTime();

    public void TimeTicking()
    {
        TextHelper.Inst.SetTimerText(timeGage.Label, MathF.Round(currentTime), onlyMinute: true);
        timeGage.Label.Color = FreeRerollAble() ? Color.Yellow : Color.White;
        SetMarketEXP();
        CostCallback();
    }

    /// <summary>Prices everything anew against what the player holds.</summary>
    public void CostCallback()
    {
        UpdateRerollButton();
        Array.ForEach(diaToGoldColumns, column => column.UpdateButtons());
        // The lock is on during a reveal, when the cards are blank or being filled one by one.
        // Redrawing them here would show them all too early.
        if (!GetBackKeyLock())
            Array.ForEach(columns, column => column.UpdateColumn());
    }

    protected override void OnUpdate()
    {
        timeGage.Value = Gauge.Glide(timeGage.Value, gageTarget);
        videoGage.Value = Gauge.Glide(videoGage.Value, videoGageTarget);
    }

    private void UpdateAdsColumns() => Array.ForEach(adsColumns, column => column.UpdateColumn());

    private void UpdateRerollButton()
    {
        var isFree = FreeRerollAble();
        // Comes first, since the free caption and the button state below have to replace what it
        // sets.
        RerollButton.SetPrice(Enums.MarketEquipRerollCostType, Market.GetMarketRerollCost());
        RerollButton.Title.Visible = RerollButton.Icon.Visible = !isFree;
        // On the first visit the button stays off, even when the timer would allow a free reroll.
        RerollButton.Interactable = !IsFirstVisit && (isFree || PurchaseAble());
        RerollButton.Title.Color = RerollButton.Caption.Color = RerollButton.Interactable ? Color.White : Theme.Muted;
        if (isFree)
            RerollButton.Caption.Text = ExtraTextType.FREE_REROLL.Text();
    }

    private void SetMarketEXP()
    {
        TextHelper.Inst.SetLevelText(MarketLevelText, Player.GetMarketLevel());
        // At the top level the bar is simply full and says MAX. Otherwise 30 of 120 EXP fills 0.25
        // of it.
        var (exp, target) = (Player.GetMarketEXP(), Player.GetMarketTargetEXP());
        (expGage.Value, expGage.Label.Text) = Player.GetUserStats().IsMarketMax()
            ? (1, ExtraTextType.MAX.Text())
            : ((float)exp / target, TextHelper.Counter(exp, target));
    }

    private void UpdateGoldPerMinute()
    {
        // Read once, so the label and the exchange columns work from the same rate.
        var gold = TownFightManager.GoldPerMinute();
        GoldPerMinuteText.Text = $"x{gold:N0}";
        Array.ForEach(diaToGoldColumns, column => column.UpdateInfo(gold));
    }
}
