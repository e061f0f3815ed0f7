/*
 * Keeps one line for each equipment tier and, for the chosen ingot, shows those whose weight is
 * not zero, with the weight turned into a share of the total.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The chance of each tier that an ingot can give.</summary>
public sealed class IngotPerBox : Widget
{
    private PerText[] perTexts = null!;

    public void SetEnable(MineralType? mineral)
    {
        // Without a mineral the list is empty, so each tier reads as weight 0 and its line is
        // hidden.
        var weights = mineral is { } ingot ? MainForceManager.Inst.GetCurrnetForcePer(ingot) : [];
        foreach (var (tier, line) in perTexts.Index())
        {
            line.SetEnables(weights.ElementAtOrDefault(tier) != 0);
            // Weights of 6, 3 and 1 give 0.6, 0.3 and 0.1. The cast to float prevents an integer
            // division, which would give 0.
            if (line.Visible)
                line.SetText((EquipmentTier)tier, (float)weights[tier] / weights.Sum());
        }
    }

    protected override void Build(Box root) =>
        root.Column(Kit.Widgets(out perTexts, Enum.GetValues<EquipmentTier>().Length))
            .Spaced(Gap.Tiny)
            .Justified(Align.Center);
}
