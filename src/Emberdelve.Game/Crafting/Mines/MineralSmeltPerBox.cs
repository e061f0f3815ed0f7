/*
 * Opens a popup that shows a mineral's ingot by icon and tier-coloured name, next to an
 * IngotPerBox for the same mineral. MineralPanel calls SetEnable with the tapped mineral and
 * closes the popup again on back.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The tiers that one mineral's ingot forges.</summary>
public sealed class MineralSmeltPerBox : IPanelObject
{
    private IngotPerBox ingotPerBox = null!;
    private ItemIcon itemIcon = null!;
    private Label NameText = null!;

    public void SetEnable(MineralType mineral)
    {
        var info = MineralDataBox.Inst.GetMineralInformation(mineral);
        PopIn();
        ingotPerBox.SetEnable(mineral);
        itemIcon.SetEnable(mineral);
        (NameText.Text, NameText.Color) = (info.GetIngotNameString(), ColorBox.Inst.GetTierColor(info.itemTier));
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// Starts hidden, so the panel that holds it shows nothing of it until SetEnable pops it in.
    /// </summary>
    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Popup(ExtraTextType.SMELT_PER, SetDisable)
            .Narrow()
            .Column(
                Kit.Row(
                        Kit.Column(Kit.Widget(out itemIcon).Sized(190), Kit.Label(out NameText)).Wide(300),
                        Kit.Column(Kit.Widget(out ingotPerBox).Grow()).Well().Grow()
                    )
                    .Spaced(Gap.Large)
            );
}
