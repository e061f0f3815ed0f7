/*
 * Draws a product paid for with diamonds or ore powder and compares its price with what the player
 * holds. UpdateInfo redraws the price and whether it is affordable; a click hands the whole column
 * to the shop, and nothing is deducted here.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A product of the shop that costs diamonds or ore powder.</summary>
public sealed class InappExtraCostColumn(InappExtraCostType myType, InappPanel shop) : ShelfCard
{
    public InappExtraCostType myType { get; } = myType;

    internal PriceButton myButton { get; } = Kit.PriceButton(out _);

    private ExtraCostInappInformation Info => InappDataBox.Inst.GetExtraInappInformation(myType);
    private bool CostsDiamonds => GetExtraCostPurchaseType() == ExtraCostPurchaseType.DIAMOND;

    public void Initialize()
    {
        (IconImage.Sprite, NameText.Text) = (Info.IconImage, Info.GetNameString());
        Contents.Show(Info.rewards);
        myButton.OnClick(DoButton);
    }

    public int GetPurchaseCost() => Info.PurchaseCost;

    public ExtraCostPurchaseType GetExtraCostPurchaseType() => Info.extraCostPurchaseType;

    /// <summary>
    /// Any purchase type other than DIAMOND is counted in ore powder.
    /// </summary>
    public int CurrentCount() =>
        CostsDiamonds ? DataManager.Inst.GetCost(CostType.DIA) : DataManager.Inst.GetItemCount(ItemIndex.ORE_POWDER);

    /// <summary>
    /// Holding exactly the price is enough: 500 buys a product that costs 500.
    /// </summary>
    public bool IsPurchaseAble() => CurrentCount() >= GetPurchaseCost();

    public void UpdateInfo()
    {
        var icon = CostsDiamonds
            ? SpriteBox.Inst.GetCostIcon(CostType.DIA)
            : ItemDataBox.Inst.GetIconImage(ItemIndex.ORE_POWDER);
        myButton.SetPrice(icon, GetPurchaseCost(), IsPurchaseAble());
    }

    public void DoButton()
    {
        // Tested again at the click, as the holdings may have changed since the price was drawn.
        if (IsPurchaseAble())
            shop.DoPurchaseExtraColumns(this);
    }

    protected override void Build(Box root)
    {
        // Has to come first: it places the button in the parent that the next line widens.
        BuildCard(root, myButton);
        ((Box)myButton.Parent!).Wide(340);
    }
}
