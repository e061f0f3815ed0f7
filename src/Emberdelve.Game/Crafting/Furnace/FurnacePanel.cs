/*
 * Runs the furnace queues and keeps the screen in step with them. The clock calls TimeTicking each
 * second, which takes time off every working card and passes finished units to DoFurnaceComplete.
 * FurnaceSelectBox uses AddFurnace to queue units and DoFurnaceComplete to finish them early.
 * Finished units wait on their cards until DoReward moves them to the inventory. All of this state
 * lives in the user's stats, so the widgets only mirror it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The furnace: a production queue for each product, which runs whether this screen shows or not.</summary>
public sealed partial class FurnacePanel(FurnaceButton furnaceButton) : IPanelObject
{
    private static UserStats Stats => DataManager.Inst.GetUserStats();

    public void SetEnable()
    {
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        UpdateAll();
        // Both popups start closed, even if one was open when the panel was last left.
        selectBox.Visible = upgradeBox.Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
        TextHelper.Inst.DoTextAnimation(infoTypingText, ExtraTextType.FURNACE_PANEL_INFO.Text(), 1f);
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // One press closes one layer: an open popup goes first, and the panel only when none is
        // open.
        if (upgradeBox.GetPanelEnable())
            upgradeBox.SetDisable();
        else if (selectBox.GetPanelEnable())
            selectBox.SetDisable();
        else
            SetDisable();
    }

    /// <summary>One second of production.</summary>
    public void TimeTicking()
    {
        foreach (var card in Stats.furnaceCards)
        {
            if (!card.IsWorking())
                continue;
            // The power is the amount of build time one tick removes, so a power of 2 halves the
            // wait.
            card.RemoveTime(DataManager.Inst.GetUserStats().GetFurnacePower());
            if (card.TimeReached())
                DoFurnaceComplete(card, 1);
        }
        if (IsShown)
            UpdateQueues();
    }

    public void AddFurnace(ItemIndex product, int amount)
    {
        var card = Stats.GetFurnaceCard(product)!;
        // Only an idle queue starts its time afresh; a running one keeps the progress of its
        // current unit.
        if (!card.IsWorking())
            card.ResetTime();
        card.AddReservateCount(amount);
        furnaceButton.UpdateProcessingColumns();
        UpdateQueues();
    }

    /// <summary>
    /// Moves units from waiting to finished and restarts the time for the next one. The tick passes
    /// 1, a paid skip up to ten.
    /// </summary>
    public void DoFurnaceComplete(FurnaceCard card, int amount)
    {
        card.AddCompleteCount(amount);
        card.RemoveReservateCount(amount);
        card.ResetTime();
        FurnaceCompleteCallback(card.targetItemIndex);
    }

    public void DoReward()
    {
        var finished = Stats.furnaceCards.Where(card => card.CompleteCount != 0).ToList();
        if (finished.Count == 0)
            return;
        // The popup's list is built before the loop below clears the counts it shows.
        MainUIManager.Inst.CenterPopUp([
            .. finished.Select(card => KeyValuePair.Create(card.targetItemIndex, card.CompleteCount)),
        ]);
        foreach (var card in finished)
        {
            // The items are granted before the card is cleared, as the count is read from the
            // card.
            DataManager.Inst.SetItemCount(add: true, card.targetItemIndex, card.CompleteCount);
            card.ClearCompleteCount();
        }
        // Together, so that the emptied queues are never stored without what they gave.
        CloudManager.Inst.DoSaveData(
            true,
            true,
            true,
            [CloudDataSaveType.ITEM_INVENTORY, CloudDataSaveType.USER_STATS]
        );
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        UpdateAll();
    }

    public void UpdateAll()
    {
        UpdateCompleteColumns();
        UpdateQueues();
        TextHelper.Inst.SetLevelText(levelText, Stats.furnaceLevel + 1);
        // The cast avoids whole-number division: level 3 of 20 gives 0.15, not 0.
        levelGage.Value = (float)Stats.furnaceLevel / ItemDataBox.Inst.FurnaceLevelMax;
        powerText.Text = TextHelper.Inst.GetLabeledText(
            $"<color=white>{ExtraTextType.CURRENT.Text()}</color>",
            TextHelper.Inst.GetPercentageString(DataManager.Inst.GetUserStats().GetFurnacePower())
        );
        furnaceButton.UpdateProcessingColumns();
    }

    private void UpdateQueues()
    {
        foreach (var column in furnaceColumnDic.Values)
            column.UpdateInfo();
        if (selectBox.IsShown)
            selectBox.TimeTicking();
    }

    private void FurnaceCompleteCallback(ItemIndex product)
    {
        if (IsShown)
            UpdateCompleteColumns();
        // The notice goes where the player is looking: the town button if the panel is hidden, the
        // popup if it shows this product, otherwise the product's row.
        var anchor =
            !IsShown ? furnaceButton.NoticeAnchor
            : selectBox.IsShown && selectBox.PopupItemIndex == product ? selectBox.NoticeAnchor
            : furnaceColumnDic[product].ForceCallbackBox;
        callbackBox.SetEnable(anchor, product);
        furnaceButton.UpdateProcessingColumns();
    }

    private void UpdateCompleteColumns()
    {
        foreach (var (card, icon) in Stats.furnaceCards.Zip(completeColumns))
        {
            icon.SetEnable(card.targetItemIndex, card.CompleteCount);
            icon.Visible = card.CompleteCount > 0;
        }
        // The same test as in DoReward, so the button is live just when there is something to
        // collect.
        RewardButton.Interactable = Stats.furnaceCards.Any(card => card.CompleteCount != 0);
        nothingReadyText.Visible = !RewardButton.Interactable;
    }

    /// <summary>
    /// Tied to waking and destruction, not to showing and hiding, so production goes on while the
    /// panel is closed.
    /// </summary>
    protected override void OnWake() => TimeManager.Inst.OnSecond(SecondTick.Furnace, TimeTicking);

    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.Furnace, TimeTicking);
}
