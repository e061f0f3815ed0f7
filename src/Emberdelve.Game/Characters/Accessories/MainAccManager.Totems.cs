/*
 * Shows and sells the three totem families, which share one purchase path and one way of
 * refreshing. InitializeTotems must bind every column to its type before any refresh, since a
 * column reads its offer then. A purchase checks the offer, takes the payment, records the totem,
 * updates the hero and only then redraws the page and tells the rest of the interface.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

public sealed partial class MainAccManager
{
    public void PurchaseTotem(TotemType type) => Purchase(TotemOffer.Of(type), () => Player.SetTotem(type));

    public void PurchaseGoldTotem(GoldTotemType type) => Purchase(TotemOffer.Of(type), () => Player.SetGoldTotem(type));

    public void PurchasePerTotem(PerTotemType type) => Purchase(TotemOffer.Of(type), () => Player.SetPerTotem(type));

    private static void UpdateFamily(TotemColumn[] columns, Label total, float share)
    {
        Array.ForEach(columns, column => column.UpdateInfo());
        TextHelper.Inst.SetPercentageText(total, share);
    }

    private void UpdateTotems() => UpdateFamily(totemColumns, CurrentExpPerText, Player.GetHeroCard().GetEXPSpawnPer());

    private void UpdateGoldTotems()
    {
        // The gold bonus is the one family with a figure outside this page, so the gold per minute
        // is refreshed along with it.
        UpdateFamily(goldTotemColumns, CurrentGoldPerText, Player.GetHeroCard().GetGoldSpawnPer());
        Main.UpdateGoldPerMinute();
    }

    private void UpdatePerTotems() =>
        UpdateFamily(perTotemColumns, CurrentIngotPerText, Player.GetHeroCard().GetIngotSpawnPer());

    /// <summary>
    /// The cast to an index holds only while each enum's values run from 0 without gaps, as OnePer
    /// lays the columns out in value order.
    /// </summary>
    private void InitializeTotems()
    {
        foreach (var type in Enum.GetValues<TotemType>())
            totemColumns[(int)type].Initialize(type);
        foreach (var type in Enum.GetValues<GoldTotemType>())
            goldTotemColumns[(int)type].Initialize(type);
        foreach (var type in Enum.GetValues<PerTotemType>())
            perTotemColumns[(int)type].Initialize(type);
    }

    private void ShowTotems()
    {
        UpdateTotems();
        UpdateGoldTotems();
        UpdatePerTotems();
    }

    private void Purchase(TotemOffer totem, Action own)
    {
        // Holding exactly the price is enough: at a cost of 100, a player with 100 goes on and one
        // with 99 is turned away. The check for ownership keeps a second press from paying twice.
        if (totem.IsOwned() || totem.Held() < totem.Cost)
            return;
        if (totem.CostsGold)
            Player.SetCost(CostType.GOLD, add: false, totem.Cost, CostBoxAnimationLevel.LOWER);
        else
            Player.SetItemCount(add: false, Enums.totemBuildItem, totem.Cost);
        // The caller's setter is the only step that differs between families. It must run before
        // the redraw, which asks each offer whether it is owned.
        own();
        UnitManager.Inst.UpdateHero();
        // Two families are paid from the same powder, so a purchase changes what the other can afford.
        ShowTotems();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        Main.itemInfoPanel.TotemPurchaseCallback();
        Main.QuestArrowCheck();
        Main.UpdateMiniQuest();
    }
}
