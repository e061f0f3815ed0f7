namespace Emberdelve.Game.Rules;

/// <summary>A shop offer that is paid for with diamonds or ore powder.</summary>
public sealed record ExtraCostInappInformation(
    InappExtraCostType targetType,
    ExtraCostPurchaseType extraCostPurchaseType,
    int PurchaseCost,
    InappReward rewards
)
{
    public Sprite IconImage => Art.Get($"items/{SoldItem}");

    private ItemIndex SoldItem =>
        targetType == InappExtraCostType.RUNE_PACK_LEVEL_1
            ? ItemIndex.RUNE_STONE_LEVEL_1
            : ItemIndex.RUNE_STONE_LEVEL_2;

    public string GetNameString() => ItemDataBox.Inst.GetItemInformation(SoldItem).GetNameString();
}
