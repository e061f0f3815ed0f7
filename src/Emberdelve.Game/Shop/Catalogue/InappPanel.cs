/*
 * Drives the shop screen: it switches tabs, redraws the package columns, sells the extra-cost
 * columns and restocks the daily limits. DoEnable picks a starting tab, checks the day and then
 * redraws, so the columns show counts from after any restock. While the panel is the open one, a
 * one-second tick runs the columns' timers and repeats the day check. The purchase counts and the
 * stored day live with the player, not in the panel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The shop. Packages cost nothing and are granted as they are pressed, within their limits.</summary>
public sealed partial class InappPanel() : MainPanel(MainPanelType.INAPP)
{
    private static DataManager Player => DataManager.Inst;
    private static InappDataBox Catalogue => InappDataBox.Inst;
    private static MainUIManager Main => MainUIManager.Inst;

    public override void DoInitialize()
    {
        Array.ForEach(inappColumns, column => column.Initialize());
        Array.ForEach(toggles, toggle => toggle.Initialize());
        Array.ForEach(extraCostColumns, column => column.Initialize());
    }

    public override void DoEnable()
    {
        base.DoEnable();
        Array.ForEach(inappColumns, column => column.DoEnable());
        // Players without ads start on the special tab, others on the starter kit.
        SetToggle(Player.IsNoADS() ? InappPanelToggleType.SPECIAL : InappPanelToggleType.STARTER_KIT);
        CheckPackageReset();
        UpdateInappColumns();
        Main.SetFlowImage(GradientBackground);
        Player.DoQuest(TownQuestType.INAPP_PANEL_BUTTON, 1);
        Main.QuestArrowCheck();
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            Main.SetPanel(doSFX: true);
    }

    public InappColumn? GetInappColumn(InappType type) => Array.Find(inappColumns, column => column.myType == type);

    public void SetToggle(InappPanelToggleType target)
    {
        Array.ForEach(toggles, toggle => toggle.SetToggle(toggle.myType == target));
        // The enum value indexes TabColors, so the colours must stand in the order of
        // InappPanelToggleType.
        GradientBackground.SetGradient(new(TabColors[(int)target], Theme.Night));
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        TextHelper.Inst.DoAnimateText(TopInfoText, Catalogue.GetToggleInfoString(target), 0.5f);
        UpdateExtraColumns();
    }

    public void DoHighLight(InappType type)
    {
        if (GetInappColumn(type) is not { } column)
            return;
        // The tab is switched first, since the flash would otherwise play on a page that is
        // hidden.
        SetToggle(column.toggleType);
        column.DoHighLightFlash();
    }

    public void DoTimeTick()
    {
        Array.ForEach(inappColumns, column => column.DoTimeTick());
        CheckPackageReset();
    }

    /// <summary>Restocks the daily packages once local midnight has passed. The panel need not have been opened.</summary>
    public void CheckPackageReset()
    {
        var today = Catalogue.GetCurrentDayLocal();
        // Only a later day restocks. With day 10 stored and day 11 now, the counts are cleared and
        // 11 is stored, so the next tick compares 11 with 11 and does nothing. A clock set back
        // does not restock.
        if (Player.userStats.GetCurrentDay() < today)
        {
            Player.userStats.SetCurrentDay(today);
            Player.GetInappInventory().ResetAllPurchasedCount();
            UpdateInappColumnInfos();
        }
        TextHelper.Inst.SetTimerText(TimerText, new TimeSpan(Catalogue.GetTimeUntilMidnight()));
    }

    public void UpdateInappColumns()
    {
        Main.SetBigInappPanelDisable();
        UpdateInappColumnInfos();
    }

    public void UpdateExtraColumns() => Array.ForEach(extraCostColumns, column => column.UpdateInfo());

    public void DoPurchaseExtraColumns(InappExtraCostColumn column)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        // Whatever is not priced in diamonds is paid in ore powder. The cost is taken before the
        // reward is given, and the columns are redrawn last, when both have changed what the
        // player holds.
        if (column.GetExtraCostPurchaseType() == ExtraCostPurchaseType.DIAMOND)
            Player.SetCost(CostType.DIA, false, column.GetPurchaseCost(), CostBoxAnimationLevel.LOWER);
        else
            Player.SetItemCount(false, ItemIndex.ORE_POWDER, column.GetPurchaseCost());
        Give(Catalogue.GetRewards(column.myType));
        TweenHelper.Inst.BounceObject(column.Box, 0.3f, new(1.1f), Ease.Linear);
        UpdateExtraColumns();
    }

    private void UpdateInappColumnInfos() => Array.ForEach(inappColumns, column => column.UpdateInfo());

    protected override void OnWake() => TimeManager.Inst.OnSecond(SecondTick.Shop, TickWhileOpen);

    /// <summary>
    /// Must name the same tick and method as OnWake, or the time manager would go on calling a
    /// destroyed panel.
    /// </summary>
    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.Shop, TickWhileOpen);

    private void TickWhileOpen()
    {
        // The subscription lasts from OnWake to OnDestroy, closed periods included, so each tick
        // first asks whether this panel is showing.
        if (Main.GetMainPanel(Main.GetPopUpPanelType()) == this)
            DoTimeTick();
    }
}
