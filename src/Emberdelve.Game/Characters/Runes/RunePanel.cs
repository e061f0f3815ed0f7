/*
 * Holds what the three views share, and the view of a single rune. The two SetEnable overloads and
 * SetEnableSellAll all go through SetBigPanel, which closes the smaller boxes and leaves one frame
 * visible before the view fills in its content. Registering and selling act on tempRuneCard, which
 * is set only by the overload that takes a card.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The rune popup. It has three views: one rune, the bulk sale, and fusion.</summary>
public sealed partial class RunePanel : IPanelObject
{
    private RuneCard tempRuneCard = null!;

    private static RuneInventory runeInventory => DataManager.Inst.GetRuneInventory();

    public void SetEnable(RuneCard card)
    {
        tempRuneCard = card;
        SetBigPanel(RunePanelType.RUNE_INFO);
        var category = card.GetRuneCategories();
        var bonus = TextHelper.Inst.GetPercentageString(category.Info.GetAbilities(card.runeLevel));
        (NameText.Text, InfoText.Text) = (card.GetFullNameString(), category.Info.GetNameString());
        StatsInfoText.Text =
            $"{ExtraTextType.RUNE_BOOK_REGISTER_INFO.Text()}\n{category.StatsName} <color=yellow>+{bonus}</color>";
        runeIcon.UpdateInfo(card);
        UpdateRegitserButton();
    }

    public void SetEnableSellAll()
    {
        SetBigPanel(RunePanelType.SELL_ALL);
        runeSellAllBox.UpdateInfo();
    }

    public void SetDisable()
    {
        StopPulse();
        Visible = false;
    }

    public override void DoAndroidBack()
    {
        // Back closes the sell box first and leaves the panel open; the next press closes the
        // panel.
        if (runeSellBox.Visible)
            runeSellBox.SetDisable();
        else
            SetDisable();
    }

    private void SetBigPanel(RunePanelType view)
    {
        Box.MoveToFront();
        Visible = true;
        // Clears what an earlier view may have left open, such as a rune announcement still fading
        // or an unanswered sale.
        runeCallbackBox.SetDisable();
        runeSellBox.SetDisable();
        foreach (var (index, frame) in BoxRects.Index())
            frame.Visible = index == (int)view;
        BoxRects[(int)view].PopIn();
    }

    private void UpdateRegitserButton()
    {
        var isNew = RegisterButton.Interactable = !tempRuneCard.IsRegisterd;
        RegisterButton.Caption.Text = (
            isNew ? ExtraTextType.RUNE_BOOK_REGISTER : ExtraTextType.RUNE_BOOK_ALREADY_REGISTER
        ).Text();
        // Stops the pulse of the rune shown before, which would otherwise run on for a registered
        // rune or double up with the new one.
        StopPulse();
        if (isNew)
            new Sequence()
                .Append(RegisterButton.ScaleTo(1.05f, 0.5f).Eased(Ease.OutSine))
                .Append(RegisterButton.ScaleTo(1f, 0.75f).Eased(Ease.OutBounce))
                .Looped(Tween.Forever)
                .On(RegisterButton);
    }

    private void StopPulse()
    {
        // Killing the tween leaves the button at whatever size it had reached, up to 1.05, so the
        // scale is set back by hand.
        Tween.Kill(RegisterButton);
        RegisterButton.Scale = Vector2.One;
    }

    private void DoRegister()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        // Registering uses up the rune. The callback comes after the slot is set and the card
        // removed, so it finds the inventory in its final state.
        runeInventory.SetRuneSlot(tempRuneCard.runeType, tempRuneCard.runeLevel);
        runeInventory.RemoveRuneCard(tempRuneCard);
        MainAccManager.Inst.RuneRegisterCallback(tempRuneCard);
        SetDisable();
    }

    private void DoSellButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        runeSellBox.SetEnable(tempRuneCard);
    }
}
