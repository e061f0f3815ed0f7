/*
 * Shows a tier's name beside its chance, both in the tier's colour, with both overloads ending in
 * the EquipmentTier one.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A tier's name and its chance, in the tier's colour.</summary>
public sealed class PerText : Widget
{
    private Label TitleText = null!,
        perText = null!;

    /// <summary>
    /// The cast goes by number, so a tier must have the same value in both enums.
    /// </summary>
    public void SetText(ItemTier tier, float per) => SetText((EquipmentTier)tier, per);

    /// <summary>
    /// per is a fraction: 0.125 reads 12.5%.
    /// </summary>
    public void SetText(EquipmentTier tier, float per)
    {
        (TitleText.Text, perText.Text) = (TranslateDataBox.Inst.GetItemTierString(tier), $"{per * 100f:N1}%");
        TitleText.Color = perText.Color = ColorBox.Inst.GetTierColor(tier);
    }

    public void SetEnables(bool shown) => Visible = shown;

    protected override void Build(Box root) =>
        root.Row(Kit.Label(out TitleText).Small().Left().OneLine().Grow(), Kit.Label(out perText).Small().OneLine())
            .Padded(Gap.Small, Gap.None);
}
