/*
 * Shows the tier's chance in a single row, coloured by tier, and replays its tween at each
 * SetEnable. The chance arrives as a fraction of the total weight, so 0.25 stands for a quarter.
 */
namespace Emberdelve.Game.Screens;

/// <summary>How likely the tier that just came out was.</summary>
public sealed class EquipChangePerText : Widget
{
    private readonly UITweener tweener = new(UITweenType.UPGRADE);
    private Label myText = null!;

    /// <summary>
    /// The cast goes by number, so both enums must keep their tiers at the same values.
    /// </summary>
    public void SetEnable(ItemTier tier, float per) => SetEnable((EquipmentTier)tier, per);

    public void SetEnable(EquipmentTier tier, float per)
    {
        TextHelper.Inst.SetPercentageText(myText, per);
        myText.Color = ColorBox.Inst.GetTierColor(tier);
        tweener.SetTween();
    }

    protected override void Build(Box root) =>
        root.Row(Kit.Label("caption.forge.tierChance").Small().Muted().Left().Grow(), Kit.Label(out myText).OneLine())
            .Well()
            .Add(tweener);
}
