using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>
/// A tab that sells draws of its own cards: one draw, as many as the diamonds pay for, and a free one for a video.
/// </summary>
public abstract class DrawTabPage(
    FreeAdsGachaType freeDraw,
    TownQuestType drawQuest,
    PurchaseButtonType oneDraw,
    PurchaseButtonType mostDraws
) : TabPage
{
    internal PurchaseButton xMaxButton { get; } = new(isFront: true);
    internal FreeAdsGachaButton freeAdsGachaButton { get; } = new(freeDraw);

    /// <summary>The button of a single draw.</summary>
    protected abstract PurchaseButton OneDrawButton { get; }

    /// <summary>Shows again all that a draw may have changed.</summary>
    public abstract void GachaCallback();

    public override void SetEnable()
    {
        GachaCallback();
        UpdateAdsButton();
    }

    public void UpdatePurchaseButton()
    {
        OneDrawButton.UpdateCostButton();
        xMaxButton.UpdateCostButton();
    }

    public void UpdateAdsButton()
    {
        freeAdsGachaButton.UpdateInfo();
        // Diamonds may have come in, or the guide may have moved on, while the tab was open.
        UpdatePurchaseButton();
    }

    /// <summary>A video was watched, or adverts were bought off: one free draw, and the wait begins anew.</summary>
    public void FreeAdsCallback()
    {
        DataManager.Inst.DoQuest(drawQuest, 1);
        UpdatePurchaseButton();
        MainUIManager.Inst.QuestArrowCheck();
        MainUIManager.Inst.SetGachaResultPanelEnableFree(oneDraw);
        DataManager.Inst.GetUserStats().UpdateFreeAdsTime(freeDraw);
        UpdateAdsButton();
    }

    protected void InitializeDraws()
    {
        OneDrawButton.Initialize(oneDraw);
        xMaxButton.Initialize(mostDraws);
        freeAdsGachaButton.Initialize();
    }
}
