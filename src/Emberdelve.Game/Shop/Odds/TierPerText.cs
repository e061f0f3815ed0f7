/*
 * One line of the skill odds: tier badge, name, bar and percentage. Initialize fixes the tier and
 * its colour once, and the panel then calls UpdateText and MarkBestTier whenever the level
 * changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The chance that a skill roll is of one tier.</summary>
public sealed class TierPerText : Widget
{
    private readonly Label TitleText = Kit.Label().Left().OneLine().Wide(220);
    private readonly TierMarker marker = new();
    private readonly Gauge share = new(Hue.Violet);

    internal Label PerText { get; } = Kit.Label().Right().OneLine().Wide(150);

    public void Initialize(ItemTier tier)
    {
        TitleText.Text = TranslateDataBox.Inst.GetItemTierString(tier);
        var color = TitleText.Color = PerText.Color = ColorBox.Inst.GetTierColor(tier);
        share.Bar.SetGradient(new(color, color));
        marker.Initialize(tier);
    }

    /// <summary>
    /// Takes a fraction, such as 0.25 for a quarter. A tier that cannot be rolled keeps its line
    /// but is dimmed to half.
    /// </summary>
    public void UpdateText(float per)
    {
        TextHelper.Inst.SetPercentageText(PerText, per);
        (share.Value, Box.Opacity) = (per, per > 0 ? 1 : 0.5f);
    }

    /// <summary>
    /// Takes the best tier of the whole roll, not this line's own; the badge compares the two.
    /// </summary>
    public void MarkBestTier(int tier) => marker.SetLevel(tier);

    protected override void Build(Box root) =>
        root.Row(marker, TitleText, share.High(32).Grow(), PerText).Well().Padded(Gap.Medium, Gap.Small);
}
