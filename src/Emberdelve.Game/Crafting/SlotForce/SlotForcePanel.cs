/*
 * Runs the attempt to raise the force level of one equipment slot. SetEnable picks the slot, and
 * Refresh derives the display from the player's data, including which stone is preselected.
 * DoForce decides the outcome, spends the materials and locks the panel; DoForceResult, released
 * through PendingGrants at once or after a pause, applies the level and shows the result. SetHome
 * ends the busy state, directly after a failure or a skipped animation, otherwise when the player
 * accepts. Level, counts and chance are not stored here but read on each use.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Raises the force level of one equipment slot. A failure spends the materials, but never a level.</summary>
public sealed partial class SlotForcePanel : IPanelObject
{
    private const int TopLevel = 30;
    private const float SuspenseSeconds = 1f;

    /// <summary>
    /// The slot and stone being worked on. The properties below derive from these two, so SetEnable
    /// sets the slot before it reads anything else.
    /// </summary>
    private EquipmentType tempEquipType;
    private SupStoneToggleType tempToggleType;

    private static DataManager Player => DataManager.Inst;
    private static SlotOptionDataBox Rules => SlotOptionDataBox.Inst;

    private int forceLevel => Player.GetSlotLevel(tempEquipType);
    private ItemIndex tempForceItem =>
        tempEquipType == EquipmentType.WEAPON ? ItemIndex.FORCEBOOK_WEAPON : ItemIndex.FORCEBOOK_EQUIPMENT;
    private int forceCount => Rules.GetSlotForceBookCount(forceLevel);
    private int currentCount => Player.GetItemCount(tempForceItem);
    /// <summary>
    /// Covers the level cap and the books, but not the stone, which DoForce checks with IsHeld.
    /// </summary>
    private bool purchaseAble => forceLevel < TopLevel && currentCount >= forceCount;
    private float StoneBonus => Rules.GetSlotForceSubStonePer(forceLevel, (int)tempToggleType);
    /// <summary>
    /// Capped at certainty: a base of 0.95 with a stone of 0.1 gives 1, while 0.2 with 0.1 gives
    /// 0.3.
    /// </summary>
    private float tempSuccessPer => MathF.Min(1f, Rules.GetSlotForceForcePer(forceLevel) + StoneBonus);

    /// <summary>
    /// Maps by distance from the first level, so both enums must list the stones in the same
    /// unbroken order. NONE has no item, and callers sort it out beforehand.
    /// </summary>
    public static ItemIndex SupStoneToItemIndex(SupStoneToggleType stone) =>
        ItemIndex.FORCE_SUPSTONE_LEVEL_1 + (stone - SupStoneToggleType.LEVEL_1);

    public static SupStoneToggleType ItemIndexToSupStone(ItemIndex item) =>
        SupStoneToggleType.LEVEL_1 + (item - ItemIndex.FORCE_SUPSTONE_LEVEL_1);

    public void SetEnable(EquipmentType equipmentType)
    {
        tempEquipType = equipmentType;
        PopIn();
        MainUIManager.Inst.SetFlowImage(BackgroundImage!);
        TweenHelper.Inst.SetBackgroundFade(BackgroundImage!, toFull: true);
        SlotNameText.Text = TextHelper.Inst.GetSlotName(equipmentType);
        TextHelper.Inst.DoTextAnimation(SlotInfoText, ExtraTextType.SLOT_FORCE_INFO.Text(), 1f);
        SkipAnimationButton.IsOn = GameManager.SkipSlotForceAni;
        itemIcon.SetEnable(Player.GetHeroCard().GetEquipedCard(equipmentType));
        TweenHelper.Inst.BounceObject(IconBoxRect, 0.5f, new(1.1f), Ease.OutSine);
        SlideIn();
        failCallbackText.Hide();
        SetHome();
        Refresh(fromForce: false, lerpPerBox: true);
    }

    public void SetDisable()
    {
        Visible = false;
        iapButton.SetDisable();
    }

    /// <summary>The enchant package has been taken.</summary>
    public void IapCallback() => Refresh(fromForce: false, lerpPerBox: true);

    /// <summary>
    /// Without lerpPerBox the count has equal ends and no duration, so the new chance appears
    /// without counting up.
    /// </summary>
    public void SetToggle(SupStoneToggleType stone, bool lerpPerBox)
    {
        tempToggleType = stone;
        UpdateToggle();
        if (lerpPerBox)
            LerpPerText(LastPerText, 0f, tempSuccessPer, 0.4f, 0.1f);
        else
            LerpPerText(LastPerText, tempSuccessPer, tempSuccessPer, 0f, 0f);
    }

    public void DoForce()
    {
        if (!purchaseAble || !IsHeld(tempToggleType) || GetBackKeyLock())
            return;
        // The outcome is fixed before the materials go and the suspense starts; what plays later
        // only reveals it.
        var isSuccess = Chance.Value <= tempSuccessPer;
        HoverTextManager.Inst.SpawnSpent(ForceButton, forceCount);
        Player.SetItemCount(add: false, tempForceItem, forceCount);
        if (tempToggleType != SupStoneToggleType.NONE)
            Player.SetItemCount(add: false, SupStoneToItemIndex(tempToggleType), 1);

        // Read once, so that start, pause and result of this attempt follow the same setting.
        var isDirect = GameManager.SkipSlotForceAni;
        SetBusy(true);
        failCallbackText.Hide();
        UIParticleManager.Inst.SpawnParticle(
            isDirect ? UIParticleIndex.SPARK : UIParticleIndex.START_SLOT_FORCE,
            IconBoxRect
        );
        // The result waits under this panel's name and is granted at once when skipping, otherwise
        // after SuspenseSeconds.
        PendingGrants.Inst.Hold(this, () => DoForceResult(isSuccess, isDirect));
        if (isDirect)
            PendingGrants.Inst.Grant(this);
        else
            After(SuspenseSeconds, () => PendingGrants.Inst.Grant(this));
    }

    /// <summary>
    /// Also unlocks the panel, so whatever path an attempt takes has to end here.
    /// </summary>
    public void SetHome()
    {
        resultBoxRect.Hide();
        SetBusy(false);
        TweenHelper.Inst.BounceObject(ForceButton, 0.5f, new(1.4f), Ease.OutSine);
    }

    /// <summary>
    /// NONE counts as held, which lets DoForce run without a stone and gives AutoSelectSupStone a
    /// match when the player has none.
    /// </summary>
    private static bool IsHeld(SupStoneToggleType stone) =>
        stone == SupStoneToggleType.NONE || Player.GetItemCount(SupStoneToItemIndex(stone)) > 0;

    private static string Bonus(int level) => "+" + TextHelper.Inst.GetPercentageString(Rules.GetSlotForcePow(level));

    /// <summary>
    /// The level rises first, because forceLevel reads the player's data: the result box then gets
    /// forceLevel - 1 as the level before. On that branch the panel stays locked until AcceptButton
    /// is pressed; the other unlocks at once.
    /// </summary>
    private void DoForceResult(bool isSuccess, bool isDirect)
    {
        if (isSuccess)
            RaiseLevel(isDirect);
        ShowOutcome(isSuccess);
        if (isSuccess && !isDirect)
        {
            UpdateResultBox(forceLevel - 1);
        }
        else
        {
            DoFailTextCallback(isSuccess);
            SetHome();
        }
        Refresh(fromForce: true, lerpPerBox: isSuccess);
    }

    /// <summary>
    /// Units, equipment panel and smelting box are told after AddSlotLevel, so that they work from
    /// the raised level.
    /// </summary>
    private void RaiseLevel(bool isDirect)
    {
        Player.GetHeroInventory().AddSlotLevel(tempEquipType);
        if (isDirect)
            TimeManager.Inst.SendQuickSave();
        else // With the spent books, so that a crash cannot give them back.
            CloudManager.Inst.DoSaveData(
                true,
                true,
                true,
                [CloudDataSaveType.HERO_INVENTORY, CloudDataSaveType.USER_STATS, CloudDataSaveType.ITEM_INVENTORY]
            );
        UnitManager.Inst.UpdateAll();
        MainUIManager.Inst.equipInfoPanel.ForceSuccessCallback();
        UnitManager.Inst.EquipmentForceCallback();
        MainForceManager.Inst.smeltingBox.UpdateEquipItems(tempEquipType);
    }

    private void Refresh(bool fromForce, bool lerpPerBox)
    {
        UpdateInfo();
        AutoSelectSupStone(fromForce, lerpPerBox);
        UpdateForceButton();
        iapButton.SetEnable();
    }

    /// <summary>
    /// After an attempt the chosen stone stays while one is left. Otherwise the last held value in
    /// enum order wins: with LEVEL_1 and LEVEL_3 in stock, LEVEL_3 is chosen.
    /// </summary>
    private void AutoSelectSupStone(bool fromForce, bool lerpPerBox) =>
        SetToggle(
            fromForce && IsHeld(tempToggleType) ? tempToggleType : Enum.GetValues<SupStoneToggleType>().Last(IsHeld),
            lerpPerBox
        );

    private void UpdateInfo()
    {
        // At level 30 the next level stays 30, so both sides of the stage show the same bonus.
        var next = Math.Min(forceLevel + 1, TopLevel);
        CurrentPerText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.EQUIPMENT_ALL_STAT.Text(),
            $"<color=yellow>{Bonus(forceLevel)}"
        );
        forceLevelText.UpdateText(visibleZero: true, forceLevel);
        TextHelper.Inst.SetForceLevelText(BeforeLevelText, forceLevel);
        TextHelper.Inst.SetForceLevelText(AfterLevelText, next);
        (BeforePerText.Text, AfterPerText.Text) = (Bonus(forceLevel), Bonus(next));
    }

    private void UpdateToggle()
    {
        var hasStone = tempToggleType != SupStoneToggleType.NONE;
        noStoneMark.Visible = !hasStone;
        foreach (var (index, toggle) in toggles.Index())
        {
            var stone = SupStoneToggleType.LEVEL_1 + index;
            toggle.SetEnable(SupStoneToItemIndex(stone), isChosen: stone == tempToggleType, needsStock: true);
        }
        SupStoneTitleText.Text = hasStone
            ? $"{ItemDataBox.Inst.GetItemInformation(SupStoneToItemIndex(tempToggleType)).GetNameString()} (+{TextHelper.Inst.GetPercentageString(StoneBonus)})"
            : ExtraTextType.PLEASE_SELECT_SUPSTONE.Text();
        SupStoneTitleText.Gradient = hasStone ? ColorBox.Inst.Damaged_Normal : ColorBox.Inst.SCORE_TEXT_SCORE;
    }

    private void UpdateForceButton()
    {
        levelGage.UpdateAll(forceLevel, TopLevel, (float)forceLevel / TopLevel);
        ForceButton.SetPrice(ItemDataBox.Inst.GetIconImage(tempForceItem), forceCount, purchaseAble);
        // Comes after SetPrice, so that the maxed state has the last word at the top level.
        if (forceLevel >= TopLevel)
            ForceButton.SetMaxed();
    }

    private void SetSkipAnimationButton(bool isOn)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // SetSkipSlotForceAnimation takes no value, so it is called only when the toggle and the
        // stored setting disagree.
        if (isOn != GameManager.SkipSlotForceAni)
            GameManager.Inst.SetSkipSlotForceAnimation();
    }
}
