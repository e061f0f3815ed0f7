/*
 * Pays out souls for conquered fields on a timer and lets the player collect them. DoTicking
 * counts the time down each second and, when it runs out, adds the period's yield to the pending
 * reward in the stage inventory. DoReward moves that pending reward into the player's items and
 * saves. UpdateMap recomputes the yield and redraws the fields, so it must follow any change to a
 * field's level. The screen holds little state of its own: the rewards and the timer live in the
 * stage inventory.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Screens;

/// <summary>The map of the conquest, and the souls that its conquered fields yield.</summary>
public sealed partial class ConquerPanel : IPanelObject
{
    private const float TypingSeconds = 1;

    /// <summary>
    /// Where the gauge is heading. UpdateTimer sets it once a second, and OnUpdate glides the gauge
    /// towards it in between.
    /// </summary>
    private float gageTarget;

    private static StageInventory stageInventory => DataManager.Inst.stageInventory;
    private static ConquredReward Pending => stageInventory.GetFullConquredReward();

    public ConqureSelectColumn GetConqureSelectColumn(ConqureFieldType field) => columns[(int)field];

    public void Initialize()
    {
        // Minutes written as seconds read as hours and minutes.
        var cap = TextHelper.Inst.GetTimerString(stageInventory.GetSoulRewardSecMax() / 60, onlyMinute: true);
        InfoText.Text =
            $"{ExtraTextType.REWARD_WORKS_OFFLINE.Text()} ({ExtraTextType.MAX.Text()} <color=yellow>{cap}</color> {ExtraTextType.HOUR.Text()})";
    }

    public void SetEnable()
    {
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        selectBox.Visible = false;
        UpdateTimer();
        // Jumps straight to the target, since the gauge would otherwise glide from wherever it
        // stood when the panel was last open.
        timeGage.Value = gageTarget;
        UpdateMap();
        UpdateCompleteColumns();
        MainUIManager.Inst.QuestArrowCheck();
        TextHelper.Inst.DoAnimateText(infoTypingText, ExtraTextType.CONQURE_PANEL_INFO.Text(), TypingSeconds);
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetConqureSelectPanelEnable(ConqureFieldType field) => selectBox.SetEnable(field);

    public void SetConqureSelectPanelDisable() => selectBox.SetDisable();

    /// <summary>Runs once a second, whether the panel is open or not.</summary>
    public void DoTicking()
    {
        stageInventory.MinusRewardTime();
        // Testing for zero or less also catches a countdown that steps past zero. The reward is
        // added before the timer starts over.
        if (stageInventory.GetRewardTime() <= 0)
        {
            GiveReward();
            stageInventory.ResetRewardTime();
        }
        // Only the drawing depends on the panel being open; the countdown and the payout above
        // have already run.
        if (!Visible)
            return;
        UpdateTimer();
        UpdateCompleteColumns();
    }

    /// <summary>Shows the fields as they stand, and what they yield together.</summary>
    public void UpdateMap()
    {
        // Must come first: the soul columns below read the totals in fullTimeRewards.
        DataManager.Inst.GetStageInventory().UpdateFullConquredRewards();
        foreach (var soul in soulColumns)
            soul.ShowYield(DungeonDataBox.Inst.fullTimeRewards);
        foreach (var column in columns)
            column.UpdateInfo();
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // The field's box lies over the map, so it closes first and a second press closes the
        // panel.
        if (selectBox.Visible)
            SetConqureSelectPanelDisable();
        else
            SetDisable();
    }

    protected override void OnUpdate() => timeGage.Value = Gauge.Glide(timeGage.Value, gageTarget);

    private static void GiveReward()
    {
        // The timer can run out without the map having been opened, so the yield is recomputed
        // here rather than taken as UpdateMap last left it.
        DataManager.Inst.GetStageInventory().UpdateFullConquredRewards();
        var yield = DungeonDataBox.Inst.fullTimeRewards;
        foreach (var (soul, amount) in yield.rewardSouls.Zip(yield.rewardAmounts))
            stageInventory.AddConquredReward(soul, amount);
    }

    private void DoReward()
    {
        // ToList fixes the pairs before anything is paid or cleared, so the popup and the payment
        // work from the same amounts.
        var souls = Pending.rewardSouls.Zip(Pending.rewardAmounts, KeyValuePair.Create).ToList();
        MainUIManager.Inst.CenterPopUp(souls);
        foreach (var (soul, amount) in souls)
            DataManager.Inst.SetItemCount(true, soul, amount);
        // Clearing comes after the payment, and the save follows both, so that it records the
        // finished exchange.
        stageInventory.ClearFullConquredReward();
        // One write, so that the cleared reward is never stored without the souls that it paid.
        CloudManager.Inst.DoSaveData(true, true, true, [ITEM_INVENTORY, USER_STATS, STAGE_INVENTORY]);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        UpdateCompleteColumns();
    }

    private void UpdateTimer()
    {
        // Time left over the length of the period, so the gauge empties as the payout comes
        // nearer.
        gageTarget = stageInventory.GetRewardTime() / DungeonDataBox.soulRewardTimeSecond;
        TextHelper.Inst.SetTimerText(timeGage.Label, stageInventory.GetRewardTime(), onlyMinute: true);
    }

    private void UpdateCompleteColumns()
    {
        foreach (var soul in soulColumns)
            soul.ShowPending(Pending);
        // DoReward does not check for an empty reward itself; switching the button off here is
        // what prevents collecting nothing.
        CompleteRewardButton.Interactable = Pending.HasReward();
    }

    /// <summary>
    /// Tied to waking and destruction rather than to opening and closing, so souls keep accruing
    /// while the panel is hidden. OnDestroy must remove the same handler under the same key.
    /// </summary>
    protected override void OnWake() => TimeManager.Inst.OnSecond(SecondTick.Conquest, DoTicking);

    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.Conquest, DoTicking);
}
