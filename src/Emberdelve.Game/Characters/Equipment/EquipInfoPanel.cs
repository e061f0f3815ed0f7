/*
 * Fills the equipment popup for one card and handles its back key and buttons. SetEnable stores
 * the card, and the slot's type, info and force level are read through it each time they are
 * needed, so they follow the card and the player's data without being kept here.
 * ForceSuccessCallback redraws what depends on the force level, both on opening and when called
 * from outside.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A piece of equipment, with the force level and the options of its slot. Those stay when the piece goes.</summary>
public sealed partial class EquipInfoPanel : IPanelObject
{
    /// <summary>
    /// Null until the first SetEnable. The slot properties below all go through it, so none of them
    /// can be read earlier.
    /// </summary>
    private EquipmentCard tempEquipmenCard = null!;
    private EquipInfoPanelType panelType;

    private static DataManager Player => DataManager.Inst;
    private static int SlotForceQuest => QuestDataBox.Inst.FindIndex(TownQuestType.FURNACE_PANEL_QUEST);
    private EquipmentType tempEquipmentType => tempEquipmenCard.GetEquipmentType();
    private EquipmentSlotInfo targetSlotInfo => Player.GetEquipmentSlotInfo(tempEquipmentType);
    private int slotForceLevel => Player.GetSlotLevel(tempEquipmentType);

    public void Initialize()
    {
        Array.ForEach(equipStatsTexts, row => row.Initialize());
        // The text gets the quest's index plus one, so index 4 is passed as 5, while
        // DoLockedTrigger passes the index unchanged.
        SlotForceLockedText.Text = TextHelper.Inst.GetUnlockAtText(ExtraTextType.GUIDE_QUEST, SlotForceQuest + 1);
    }

    public void SetEnable(EquipmentCard target)
    {
        // Has to come first, since the type, slot and level used by the rest of the method are
        // read from this card.
        tempEquipmenCard = target;
        SetBackKeyLock(false);
        AntiTouchImage.Hide();
        PopIn();
        TweenHelper.Inst.BounceObject(TopBox, 0.3f, new Vector2(1.025f), Ease.OutSine);
        MainUIManager.Inst.SetMiniSkillInfoDisable();

        ItemTypeText.Text = TranslateDataBox.Inst.GetEquipmentString(tempEquipmentType);
        TextHelper.Inst.SetEquipmentNameText(NameText, target);
        IconImage.SetEnable(target);
        SlotTitleText.Text = TextHelper.Inst.GetSlotName(tempEquipmentType);
        SlotIconImage.Sprite = SpriteBox.Inst.GetEquipHoverSprite(tempEquipmentType);
        SlotForceLockedBox.Visible = !Player.MenuAble(MenuRockType.SLOT_FORCE_LOCK);
        // Relies on PopIn above, because the callback returns at once while the panel is not
        // visible.
        ForceSuccessCallback();
        UpdateOptions();
        UpdateOdds();
        SetPercentage(shown: false);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetDisable()
    {
        IconImage.StopFrameIcon();
        Visible = false;
    }

    public override void DoAndroidBack()
    {
        var slotForce = MainUIManager.Inst.slotForcePanel;
        // A running roll holds the back key lock, so the press is dropped until RollComplete
        // releases it. Otherwise one press closes one layer: the slot force panel if it is open
        // and not locked itself, else this popup.
        if (!BackkeyAble() || GetBackKeyLock())
            return;
        if (!slotForce.Visible)
            DoCloseEvent();
        else if (!slotForce.GetBackKeyLock())
            slotForce.SetDisable();
    }

    public void ForceSuccessCallback()
    {
        // Callers need not know whether the popup is open; SetEnable redraws the same parts at the
        // next opening.
        if (!Visible)
            return;
        IconImage.UpdateForceEffect(tempEquipmentType);
        UpdateEquipmentText();
        UpdateSlotBox();
    }

    public void SetDirType(EquipInfoPanelType type) => panelType = type;

    public EquipInfoPanelType GetPanelType() => panelType;

    private static void DoCloseEvent() => MainUIManager.Inst.SetEquipInfoPanelDisable();

    private static void DoLockedTrigger() =>
        MainUIManager.Inst.DoWarningText(WarningTextLockType.GUIDE_QUEST, SlotForceQuest);

    private void DoSlotForce() => MainUIManager.Inst.SetSlotForceEnable(tempEquipmentType);

    private void UpdateEquipmentText()
    {
        powerBox.UpdateText(tempEquipmenCard.GetPower());
        foreach (var row in equipStatsTexts)
            row.UpdateText(tempEquipmenCard, slotForceLevel);
    }

    private void UpdateSlotBox()
    {
        forceLevelText.UpdateText(visibleZero: true, slotForceLevel);
        SlotLevelText.UpdateText(visibleZero: true, slotForceLevel);
        var allStats = ExtraTextType.EQUIPMENT_ALL_STAT.Text();
        // Looked up at level 0 too, but shown only above it; level 0 gets a fixed +0% without the
        // yellow tag.
        var bonus = SlotOptionDataBox.Inst.GetSlotForcePow(slotForceLevel);
        SlotForceAbilityText.Text =
            slotForceLevel > 0
                ? $"{allStats} <color=yellow>+{TextHelper.Inst.GetPercentageString(bonus)}"
                : $"{allStats} +0%";
    }
}
