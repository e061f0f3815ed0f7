using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A price, alone or beside what the player has.</summary>
public sealed class UpgradeCostText : Widget
{
    private Image IconImage = null!;
    private Label CostText = null!;

    public void SetEnable(CostType costType, int current, int target)
    {
        // What the player holds is shown only while it falls short, so that a price never reads as a counter.
        Show(
            costType,
            current < target
                ? $"{TextHelper.Inst.GetHTMLString(TextColorType.RED, $"{current:N0}")}/{target:N0}"
                : $"{target:N0}"
        );
    }

    public void SetEnable(CostType costType, int target) => Show(costType, $"{target:N0}");

    public void SetColor(Color col) => CostText.Color = col;

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) => root.Holding(Kit.Amount(out IconImage, out CostText));

    private void Show(CostType costType, string text) =>
        (IconImage.Sprite, CostText.Text, Visible) = (SpriteBox.Inst.GetCostIcon(costType), text, true);
}
