/*
 * Ties one market card to the stored offer of its slot. The offer is fetched on each use, so a
 * reroll needs just a new UpdateColumn to show up here. A press leads to the market panel, which
 * does the buying.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One offer of the time market.</summary>
public sealed class TimeMarketColumn(int slotIndex, TimeMarketPanel market) : MarketCard
{
    public bool soldOut => GetItem().GetSoldOut();

    public void Initialize() => myButton.OnClick(DoPurchase);

    public int GetSlotIndex() => slotIndex;

    public TimeMarketItem GetItem() => DataManager.Inst.GetTimeShopItem(slotIndex);

    /// <summary>
    /// False for a sold offer however much the player holds; the market tests this again before it
    /// takes the price.
    /// </summary>
    public bool PurchaseAble() =>
        !soldOut && DataManager.Inst.PurchaseAble(GetItem().PurchaseCostType(), GetItem().GetCost());

    public void UpdateColumn()
    {
        var item = GetItem();
        ShowGoods(item.gachaRollPiece, SpriteBox.Inst.TimeMarketColumnSprite);
        if (soldOut)
            ShowSoldOut();
        else
            ShowPrice(SpriteBox.Inst.GetCostIcon(item.PurchaseCostType()), $"{item.GetCost():N0}", PurchaseAble());
    }

    /// <summary>
    /// The card stays blank and cannot be pressed until UpdateColumn draws the new offer.
    /// </summary>
    public void SetRollStart()
    {
        ShowBlank();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.SPARK, Box);
    }

    public void DoPurchase()
    {
        // The player's setting decides whether the alert box asks first or the purchase goes ahead
        // at once.
        if (GameManager.MarketPopupVisible)
            market.MarketAlertBoxEnable(slotIndex);
        else
            market.DoPurchase(slotIndex);
    }

    public void PurchaseCallback() => TweenHelper.Inst.BounceObject(CostText, 0.75f, new(1.3f), Ease.OutBounce);
}
