using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The button that takes a package, under its discount and its extra value where the catalogue gives any.</summary>
public sealed class PackagePrice : Widget
{
    internal Label DiscountCostText { get; } = Kit.Label().Small().Muted().OneLine();
    private readonly Label EfficiencyText = Kit.Label().Heading().Tinted(Theme.Good).OneLine();

    internal Button myButton { get; } = Kit.Button().Primary();

    public void Show(InappInformation info)
    {
        myButton.Caption.Text =
            info.price == 0 ? ExtraTextType.FREE_COST.Text() : $"{info.price} {InappDataBox.Inst.currencyCode}";
        var fullPrice = Math.Floor((1 + (decimal)info.discountPer) * info.price * 100) / 100;
        // Grouped, with as many decimals as the currency's prices are written with: cents are not rounded away.
        var decimals = Math.Min((int)info.price.Scale, 2);
        (DiscountCostText.Text, DiscountCostText.Visible) = (
            fullPrice.ToString($"N{decimals}"),
            fullPrice > info.price
        );
        (EfficiencyText.Text, EfficiencyText.Visible) = ($"+{info.Efficiency * 100:N0}%", info.Efficiency != 0);
    }

    protected override void Build(Box root) => root.Column(EfficiencyText, DiscountCostText, myButton).Spaced(Gap.Tiny);
}
