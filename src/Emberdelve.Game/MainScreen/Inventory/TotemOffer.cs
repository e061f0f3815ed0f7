/*
 * Turns a totem of any of three enum types into one record, so that a caller can show and buy it
 * without knowing its kind. Each Of overload looks up the totem's data, copies picture, name,
 * bonus text and cost into the record, and wraps the ownership check and the purchase in delegates
 * bound to that type. The CostsGold flag then decides the currency's icon, its name and the held
 * amount together, so these three agree.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A totem of any of the three kinds, as the item popup shows and sells it.</summary>
internal sealed record TotemOffer(
    Sprite Picture,
    string Name,
    string Info,
    int Cost,
    Func<bool> IsOwned,
    Action Buy,
    bool CostsGold = false
)
{
    private const ItemIndex Powder = ItemIndex.ORE_POWDER;

    public Sprite CurrencyIcon =>
        CostsGold ? SpriteBox.Inst.GetCostIcon(CostType.GOLD) : ItemDataBox.Inst.GetIconImage(Powder);

    public string CurrencyName =>
        CostsGold
            ? TranslateDataBox.Inst.GetCostTypeString(CostType.GOLD)
            : ItemDataBox.Inst.GetItemInformation(Powder).GetNameString();

    /// <summary>
    /// Asks DataManager on each call, unlike Cost, which is fixed when the offer is made, so the
    /// amount is current after a purchase.
    /// </summary>
    public int Held() => CostsGold ? DataManager.Inst.GetCost(CostType.GOLD) : DataManager.Inst.GetItemCount(Powder);

    public static TotemOffer Of(TotemType type)
    {
        var info = TotemDataBox.Inst.GetTotemInformation(type);
        var bonus = Bonus(TextOf(ExtraTextType.TOTEM_EXP_ADDS), "green", info.Ability);
        return new(
            info.IconImage,
            info.GetName(),
            bonus,
            info.Cost,
            () => DataManager.Inst.HasTotem(type),
            () => MainAccManager.Inst.PurchaseTotem(type)
        );
    }

    /// <summary>
    /// The one kind that sets CostsGold; the other two leave it false and are priced in ore powder.
    /// </summary>
    public static TotemOffer Of(GoldTotemType type)
    {
        var info = TotemDataBox.Inst.GetGoldTotemInformation(type);
        var bonus = Bonus(TextOf(ExtraTextType.TOTEM_GOLD), "yellow", info.Ability);
        return new(
            info.IconImage,
            TextOf(ExtraTextType.GOLD_TOTEM),
            bonus,
            info.Cost,
            () => DataManager.Inst.HasGoldTotem(type),
            () => MainAccManager.Inst.PurchaseGoldTotem(type),
            CostsGold: true
        );
    }

    public static TotemOffer Of(PerTotemType type)
    {
        var info = TotemDataBox.Inst.GetPerTotemInformation(type);
        var bonus = Bonus(
            TranslateDataBox.Inst.GetUnitStatsString(UnitStatsType.INGOT_DROP_PER),
            "yellow",
            info.Ability
        );
        return new(
            info.IconImage,
            TextOf(ExtraTextType.JEWEL_MAKER),
            bonus,
            info.Cost,
            () => DataManager.Inst.HasPerTotem(type),
            () => MainAccManager.Inst.PurchasePerTotem(type)
        );
    }

    /// <summary>
    /// The plus sign is fixed text in front of the formatted percentage, so the ability is expected
    /// not to be negative.
    /// </summary>
    private static string Bonus(string subject, string color, float ability) =>
        $"{subject} <color={color}>+{TextHelper.Inst.GetPercentageString(ability)}</color>";

    private static string TextOf(ExtraTextType type) => TranslateDataBox.Inst.GetExtraTextStrings(type);
}
