/*
 * Compares the two pieces at the same slot level and turns the player's choice into a call on
 * MainForceManager. SetEnable fills both cards, works out which piece is stronger and sets
 * IsClearUpgrade, which DoChange later reads to decide whether to ask for confirmation. Both
 * decisions go through Decide; MainForceManager pays for the dismantled piece and then hides this
 * panel through SetDisable. The automatic dismantling flag is kept in Settings, so the toggle's
 * state carries over from one opening to the next.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Sets a freshly forged piece beside the worn one. One of the two must go, so it has no other way out.</summary>
public sealed partial class EquipChangePanel : IPanelObject
{
    private EquipmentType tempEquipType;

    /// <summary>The new piece is as good as the worn one in every stat and better in power: keeping it asks nothing.</summary>
    public bool IsClearUpgrade { get; private set; }

    public bool GetEnable() => Visible;

    public void Initialize() => superForceAlert.Initialize();

    /// <param name="per">The chance with which the piece's tier came out.</param>
    public void SetEnable(EquipmentCard newCard, float per, bool isSuperForce)
    {
        AutoDeleteToggle.IsOn = Settings.GetFlag(SettingKeys.AutoDismantle);
        // AcceptChange leaves the confirmation showing when the panel closes, so without this the
        // next piece would open with it already up.
        accpetChangePanel.Hide();
        Box.MoveToFront();
        Visible = true;
        frame.PopIn();
        tempEquipType = newCard.equipmentType;
        var level = DataManager.Inst.GetSlotLevel(tempEquipType);
        UpdateSlotBox(level);

        var worn = DataManager.Inst.GetHeroCard().GetEquipedCard(tempEquipType);
        currentBox.SetEnable(worn, level, null);
        // The worn piece's sheet goes in as the one to compare with; the worn card itself gets
        // null, having nothing to be measured against.
        newBox.SetEnable(newCard, level, worn.itemAbilitySheet);
        // The fuller card sets the count: if the cards show 3 and 4 rows, the space above is
        // MostRows - 4 row pitches high.
        var unshown = EquipAbilityBox.MostRows - Math.Max(currentBox.ShownRows, newBox.ShownRows);
        roomAbove.High(unshown * EquipAbilityBox.RowPitch);
        perAniText.SetEnable(newCard.GetEquipmentTier(), per);
        if (isSuperForce)
            superForceAlert.SetEnable();
        else
            superForceAlert.SetDisable();

        // The comparison is strict, so a new piece of equal power counts as not stronger: deleting
        // it is then the green choice and the failure sound plays.
        var isStronger =
            PowerHelper.GetEquipmentPower(worn.itemAbilitySheet, level)
            < PowerHelper.GetEquipmentPower(newCard.itemAbilitySheet, level);
        // Power alone is not enough: a stronger piece that loses in even one stat still needs the
        // confirmation, unless the toggle is on.
        IsClearUpgrade = isStronger && NoStatLower(newCard.itemAbilitySheet, worn.itemAbilitySheet, level);
        // The way that the comparison recommends is the green one.
        ChangeButton.Hued(isStronger ? Hue.Green : Hue.Blue);
        DeleteButton.Hued(isStronger ? Hue.Red : Hue.Green);
        if (isStronger)
            upperTweener.SetTween();
        else
            upperTweener.StopTween();
        SoundManager.Inst.DoSFX(isStronger ? SoundSFXType.SMITH_SUCCESS : SoundSFXType.SMITH_FAILED);
    }

    public void SetDisable() => Visible = false;

    /// <summary>Escape backs out of the confirmation; the piece waits for its decision, not for a quit.</summary>
    public override void DoAndroidBack() => AccpetChangePanelDisable();

    public void DoChange()
    {
        if (AutoDeleteToggle.IsOn || IsClearUpgrade)
            AcceptChange();
        else
            AccpetChangePanelEnable();
    }

    public void AcceptChange() => Decide(MainForceManager.Inst.AcceptChange, SoundSFXType.EQUIPMENT_ACCEPT);

    /// <summary>
    /// Deleting the new piece never asks for confirmation, whatever the toggle says.
    /// </summary>
    public void DoDelete() => Decide(MainForceManager.Inst.AcceptDelete, SoundSFXType.EQUIPMENT_DENIED);

    private static void Decide(Action decision, SoundSFXType sound)
    {
        // The decision comes first, so the ingot check that follows looks at the state it has left
        // behind.
        decision();
        InappDataBox.Inst.CheckIngotPopup();
        SoundManager.Inst.DoSFX(sound);
    }

    /// <summary>
    /// Equal stats pass. The bonus belongs to the slot, not to the piece, so both sheets are
    /// measured with the same one.
    /// </summary>
    private static bool NoStatLower(ItemAbilitySheet next, ItemAbilitySheet worn, int level)
    {
        var bonus = SlotOptionDataBox.Inst.GetSlotForcePow(level);
        return next.GetDamage(bonus) >= worn.GetDamage(bonus)
            && next.GetHP(bonus) >= worn.GetHP(bonus)
            && next.GetDef(bonus) >= worn.GetDef(bonus)
            && next.GetMdef(bonus) >= worn.GetMdef(bonus)
            && next.GetASPD(bonus) >= worn.GetASPD(bonus)
            && next.GetMoveSpeed(bonus) >= worn.GetMoveSpeed(bonus);
    }

    private static void ToggleChanged(bool isOn)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        Settings.Set(SettingKeys.AutoDismantle, isOn);
    }

    private void AccpetChangePanelEnable()
    {
        accpetChangePanel.Show();
        confirmation.PopIn();
    }

    private void AccpetChangePanelDisable() => accpetChangePanel.Hide();

    private void UpdateSlotBox(int level)
    {
        forceLevelText.UpdateText(visibleZero: true, level);
        SlotIconImage.Sprite = SpriteBox.Inst.GetEquipHoverSprite(tempEquipType);
        // Level zero is written out as a fixed text, without asking for the slot's bonus.
        SlotPerText.Text =
            level > 0
                ? "+" + TextHelper.Inst.GetPercentageString(SlotOptionDataBox.Inst.GetSlotForcePow(level))
                : "+0%";
    }
}
