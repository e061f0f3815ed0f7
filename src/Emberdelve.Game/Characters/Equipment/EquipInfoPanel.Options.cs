/*
 * Sells and plays out the reroll of a slot's options. DoRoll takes the diamonds, queues the bought
 * places that are not locked, and leaves RollComplete with PendingGrants before it starts the
 * StartRoll routine. That routine fills the queued places one at a time and then asks for the
 * grant. The queue is what both share: when the panel hides midway, RollComplete fills whatever
 * the routine has not yet taken out.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

public sealed partial class EquipInfoPanel
{
    /// <summary>Seconds before the first option turns and after the last, and between two.</summary>
    private const float RollPause = 0.25f,
        RollTick = 0.125f;

    /// <summary>The places that are paid for and have not turned yet.</summary>
    private readonly Queue<EquipmentSlotPiece> rolling = [];

    public EquipmentSlotPiece GetPiece(int index) => targetSlotInfo.GetEquipmentSlotPiece(index);

    /// <summary>Every bought place is paid for, and a locked one half as much again.</summary>
    public int GetLastRollCost()
    {
        // A locked place keeps its option but still adds to the price, and integer division drops
        // the half. At a roll cost of 25, two open places and one locked one come to 25 + 25 + 37
        // = 87.
        var rollCost = SlotOptionDataBox.Inst.GetRollCost();
        return targetSlotInfo
            .equipmentSlotPieces.Where(place => place.isUnLock)
            .Sum(place => place.RollLocked ? rollCost + rollCost / 2 : rollCost);
    }

    public void UpdateOptions()
    {
        Array.ForEach(optionBoxes, row => row.UpdateInfo());
        UpdateOptionButton();
    }

    // Hiding stops the roll's routine.
    protected override void OnHide() => PendingGrants.Inst.Grant(this);

    /// <summary>
    /// SetMaxed comes after SetPrice, so the maxed state is the last thing written when no place is
    /// left to roll.
    /// </summary>
    private void UpdateOptionButton()
    {
        rollButton.SetPrice(CostType.DIA, GetLastRollCost());
        if (targetSlotInfo.GetRollUnlockLeftCount() == 0)
            rollButton.SetMaxed();
    }

    private void UpdateOdds()
    {
        var odds = SlotOptionDataBox.Inst.GetOptionProbs(tempEquipmenCard.GetEquipmentTier());
        // The position in perTexts serves both as index into the odds and as ItemTier value, so
        // the texts must stand in the order of that enum.
        foreach (var (tier, line) in perTexts.Index())
        {
            line.SetEnables(odds.SkillPers[tier] != 0);
            line.SetText((ItemTier)tier, odds.GetPer(tier));
        }
    }

    private void SetPercentage(bool shown)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        PerBox.Visible = shown;
        PercentageButton.Hued(shown ? Hue.Grey : Hue.Blue);
        if (shown)
            TweenHelper.Inst.BounceObject(PerBox, 0.5f, new Vector2(1.1f), Ease.OutSine);
    }

    private void DoRoll()
    {
        // The price is worked out afresh at the press, and a failed payment returns before
        // anything is queued or held.
        if (!rollButton.TryPay(CostType.DIA, GetLastRollCost()))
            return;
        foreach (var place in targetSlotInfo.equipmentSlotPieces.Where(place => place.isUnLock && !place.RollLocked))
            rolling.Enqueue(place);
        // Held before the routine starts, with the queue already filled, so that a hide at any
        // later moment still finds both the callback and the places owed.
        PendingGrants.Inst.Hold(this, RollComplete);
        SetBackKeyLock(true);
        TweenHelper.Inst.BounceObject(rollButton, 0.5f, new Vector2(1.1f), Ease.OutSine);
        UpdateOptions();
        Player.DoQuest(TownQuestType.SLOT_OPTION, 1);
        MainUIManager.Inst.QuestArrowCheck();
        Run(StartRoll());
    }

    private IEnumerator<Wait> StartRoll()
    {
        AntiTouchImage.Show();
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        yield return Wait.Seconds(RollPause);
        // A place leaves the queue before it is filled, so RollComplete cannot roll it a second
        // time. Four places take 0.25 + 4 × 0.125 + 0.25 = 1 second.
        while (rolling.TryDequeue(out var place))
        {
            place.SetOption(GetSlotOptionPiece());
            optionBoxes[place.SlotIndex].DoFlash();
            optionBoxes[place.SlotIndex].UpdateInfo();
            SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_TICK);
            yield return Wait.Seconds(RollTick);
        }
        yield return Wait.Seconds(RollPause);
        PendingGrants.Inst.Grant(this);
    }

    private void RollComplete()
    {
        // Finds nothing to do after a full run; after an interrupted one it fills the remaining
        // places at once, ahead of the save.
        while (rolling.TryDequeue(out var place))
            place.SetOption(GetSlotOptionPiece());
        TimeManager.Inst.SendQuickSave();
        AntiTouchImage.Hide();
        MainForceManager.Inst.smeltingBox.UpdateEquipItems(tempEquipmentType);
        MainForceManager.Inst.smeltingBox.FlashEquipItem(tempEquipmentType);
        UnitManager.Inst.OptionCallback();
        SetBackKeyLock(false);
    }

    private SlotOptionPiece GetSlotOptionPiece() =>
        SlotOptionDataBox.Inst.PickRandomOption(tempEquipmentType, tempEquipmenCard.GetEquipmentTier());
}
