/*
 * Draws one offer of the powder exchange and carries out the purchase when a button is tapped.
 * Build creates the icon and labels, so it has to run before SetEnable, which binds the row to an
 * exchange and fills them from it. Both buttons lead to DoPurchase, which works on the exchange
 * bound last and calls onExchanged when something was gained.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One row of the powder exchange.</summary>
public sealed class PowderPurchaseColumn(Action onExchanged) : Widget
{
    private PowderExchange? rate;
    private ItemIcon itemIcon = null!;
    private Label CostText = null!,
        CountText = null!,
        NameText = null!;

    /// <summary>The ingot that a row of minerals pays in, by name; empty on other rows.</summary>
    public string IngotName => NameText.Visible ? NameText.Text : "";

    public Button x1Button { get; } = Kit.Button(Caption.Of("x1")).Primary().Compact();
    public Button xMaxButton { get; } = Kit.Button(ExtraTextType.MAX).Primary().Compact();

    /// <summary>
    /// Null hides the row and leaves its old texts in place. Otherwise targetIndex is read as a
    /// MineralType, CostType or ItemIndex according to purchaseType, so the two must agree.
    /// </summary>
    public void SetEnable(PowderExchange? exchange)
    {
        Visible = (rate = exchange) is not null;
        if (rate is null)
            return;
        // Forty ingots look much alike at this size: a row that pays in one names it.
        NameText.Visible = rate.purchaseType == PowderPurchaseType.Mineral;
        if (rate.purchaseType == PowderPurchaseType.Mineral)
        {
            itemIcon.SetEnable((MineralType)rate.targetIndex);
            NameText.Text = MineralDataBox
                .Inst.GetMineralInformation((MineralType)rate.targetIndex)
                .GetIngotNameString();
        }
        else if (rate.purchaseType == PowderPurchaseType.Cost)
            itemIcon.SetEnable((CostType)rate.targetIndex);
        else
            itemIcon.SetEnable((ItemIndex)rate.targetIndex, rate.purchaseCost);

        CountText.Text = $"x{rate.GetCount():N0}";
        CostText.Text =
            rate.purchaseType == PowderPurchaseType.Mineral
                ? string.Format(ExtraTextType.POWDER_EXCHANGE_INFO.Text(), rate.perPiece)
                : string.Format(ExtraTextType.POWDER_EXCHANGE_INFO_COST.Text(), rate.purchaseCost, rate.perPiece);
        // Both buttons need enough for one purchase: with a purchaseCost of 10, a count of 9
        // disables them and 10 enables them.
        x1Button.Interactable = xMaxButton.Interactable = rate.GetCount() >= rate.purchaseCost;
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Widget(out itemIcon).Sized(110),
                Kit.Column(
                        Kit.Label(out NameText).Small().Left().OneLine(),
                        Kit.Label(out CountText).Left().OneLine(),
                        Kit.Label(out CostText).Small().Muted().Left()
                    )
                    .Spaced(Gap.None)
                    .Grow(),
                x1Button.Wide(150).OnClick(() => DoPurchase(1)),
                xMaxButton.Wide(150).OnClick(() => DoPurchase(int.MaxValue))
            )
            .Aligned(Align.Center)
            .Card()
            .Padded(Gap.Medium, Gap.Small);

    /// <summary>
    /// xMaxButton passes int.MaxValue, so working out how many can be afforded is left to Exchange.
    /// </summary>
    private void DoPurchase(int amount)
    {
        // A null rate or a gain of zero or less ends here, without popup, sound or callback.
        if (rate?.Exchange(amount) is not (> 0 and var gained))
            return;
        MainUIManager.Inst.CenterPopUp(rate.itemGiven, gained);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        onExchanged();
    }
}
