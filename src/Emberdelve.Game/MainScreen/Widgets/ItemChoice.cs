/*
 * Offers one item as a slot to tap and reports a press through the choose callback. SetEnable sets
 * the item, its count and its state; a press changes none of these, so the owner calls SetEnable
 * again to move the selection mark.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>An item to choose among others, with the number held.</summary>
public sealed class ItemChoice(Action<ItemIndex> choose) : Widget
{
    private ItemIcon itemIcon = null!;
    private Image SelectedImage = null!;

    public ItemIndex Item { get; private set; }
    public Button myButton { get; private set; } = null!;

    /// <param name="needsStock">It cannot be chosen while none is held.</param>
    public void SetEnable(ItemIndex item, bool isChosen, bool needsStock = false)
    {
        var held = DataManager.Inst.GetItemCount(Item = item);
        // With none held, the item is greyed and locked only if needsStock is set.
        var isAvailable = held > 0 || !needsStock;
        itemIcon.SetEnable(item, held);
        itemIcon.SetColor(isAvailable ? Color.White : ColorBox.Inst.DisableColor);
        SelectedImage.Visible = isChosen;
        // The chosen item stays in full colour but cannot be pressed again.
        myButton.Interactable = isAvailable && !isChosen;
    }

    protected override void Build(Box root) =>
        root.Sized(Kit.SlotSize)
            .With(
                myButton = Kit.Tappable(out _, Kit.Widget(out itemIcon), Kit.Selection(out SelectedImage))
                    .Fill()
                    .OnClick(DoButton)
            );

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        choose(Item);
    }
}
