/*
 * Shows a product's stock, name and queue progress beside a button that hands the product to the
 * select action. FurnacePanel refreshes the row through UpdateInfo, and passes in the action that
 * opens the build popup.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One product's row on the furnace screen.</summary>
public sealed class FurnaceSelectColumn(ItemIndex targetItem, Action<ItemIndex> select) : Widget
{
    private ItemIcon icon = null!;
    private Label nameText = null!;
    private FurnaceProgress progress = null!;

    public Button myButton { get; } = Kit.Button(ExtraTextType.FURNACE_BUILD);
    /// <summary>
    /// The completion notice hangs here when the panel is open and the popup is not showing this
    /// product.
    /// </summary>
    public Box ForceCallbackBox => progress.Box;

    public void UpdateInfo()
    {
        icon.SetEnable(targetItem, DataManager.Inst.GetItemCount(targetItem));
        nameText.Text = ItemDataBox.Inst.GetItemInformation(targetItem).GetNameString();
        // The product must have a card in the user's stats.
        progress.UpdateInfo(DataManager.Inst.GetUserStats().GetFurnaceCard(targetItem)!);
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Widget(out icon).Sized(124),
                Kit.Column(Kit.Label(out nameText).Left().OneLine(), Kit.Widget(out progress)).Spaced(Gap.Tiny).Grow(),
                myButton.Wide(230).OnClick(() => select(targetItem))
            )
            .Aligned(Align.Center)
            .Card()
            .Padded(Gap.Medium, Gap.Small);
}
