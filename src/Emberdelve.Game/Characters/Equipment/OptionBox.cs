/*
 * Draws one option place and handles its purchase and its lock. The row keeps no state of the
 * place: it asks the panel for the piece by index each time, so it follows whichever slot the
 * panel shows. Both buttons change the piece first and then have the panel redraw all rows and the
 * roll price, since that price depends on every bought place.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One option place of an equipment slot: bought for diamonds, then filled by rerolls unless it is locked.</summary>
public sealed class OptionBox(EquipInfoPanel panel, int tempIndex) : Widget
{
    private Label OptionTitleText = null!,
        OptionInfoText = null!;
    private OptionStonePiece stone = null!;
    private Image FlashImage = null!;
    private PriceButton unlockButton = null!;

    internal Button UnlockButton => unlockButton;
    internal Button ToggleButton { get; } = Kit.Button().Compact().WithIcon("icons/unlock").Wide(120);

    private EquipmentSlotPiece piece => panel.GetPiece(tempIndex);
    private int PurchaseUnlockCost => SlotOptionDataBox.Inst.GetSlotUnlockCost(tempIndex);

    public void UpdateInfo()
    {
        var option = piece.GetSlotOptionPiece();
        stone.SetEnable(option.slotOptionType, option.tier);
        unlockButton.Visible = piece.IsSlotLocked();
        unlockButton.SetPrice(CostType.DIA, PurchaseUnlockCost);
        ToggleButton.Visible = piece.isUnLock;
        // The icon and the selection show the present state, not what a press would do.
        ToggleButton.WithIcon(piece.RollLocked ? "icons/lock" : "icons/unlock").SetSelected(piece.RollLocked);
        UpdateOptionInfo(option);
    }

    public void DoFlash() => FlashImage.PlayFlash(seconds: 0.3f);

    protected override void Build(Box root)
    {
        // The index counts from 0 and the label from 1, so index 0 reads "1.".
        root.Row(
                Kit.Label(Caption.Of($"{tempIndex + 1}.")).Muted().Wide(40),
                Kit.Widget(out stone).Sized(56),
                Kit.Column(
                        Kit.Label(out OptionTitleText).Font(28).Left().OneLine(),
                        Kit.Label(out OptionInfoText).Small().Left().OneLine()
                    )
                    .Spaced(Gap.None)
                    .Justified(Align.Center)
                    .Grow(),
                Kit.PriceButton(out unlockButton).Compact().Wide(200).OnClick(DoButton),
                ToggleButton.OnClick(OnToggleChanged),
                CardDisplay.Flash(out FlashImage)
            )
            .Well()
            .Padded(Gap.Medium, Gap.Tiny);
        ToggleButton.Caption.Hide();
    }

    private void UpdateOptionInfo(SlotOptionPiece option)
    {
        // There are three cases: a place not bought reads as locked, a bought one without an
        // option shows the NONE name, and a filled one shows tier, name and effect. The first two
        // set the colour back to white, as the title may still have the tier colour of an earlier
        // option.
        OptionInfoText.Visible = piece.isUnLock && option.slotOptionType != SlotOptionType.NONE;
        if (!OptionInfoText.Visible)
        {
            (OptionTitleText.Text, OptionTitleText.Color) = (
                Texts.Get(piece.isUnLock ? "slotOption.NONE.name" : "caption.state.locked"),
                Color.White
            );
            return;
        }
        OptionTitleText.Text = TextHelper.Inst.GetTaggedName(
            TranslateDataBox.Inst.GetItemTierString(option.tier),
            option.GetSlotOptionInformation().GetName()
        );
        OptionTitleText.Color = ColorBox.Inst.GetTierColor(option.tier);
        OptionInfoText.Text = option.GetInfo();
    }

    private void DoButton()
    {
        if (!unlockButton.TryPay(CostType.DIA, PurchaseUnlockCost))
            return;
        // Comes before the redraw, which reads isUnLock to swap the price button for the lock
        // toggle. If the payment fails, none of this runs.
        piece.PurchaseCallback();
        panel.UpdateOptions();
        DoFlash();
    }

    private void OnToggleChanged()
    {
        // Locking keeps the place out of the next roll's queue and raises its share of the price
        // by half, hence the redraw of the whole panel.
        piece.SetRollLocked(!piece.RollLocked);
        panel.UpdateOptions();
    }
}
