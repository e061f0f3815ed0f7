/*
 * Loot is rolled at the moment of death by RewardItems, split by StartSpawnItem into one pooled
 * FieldItem for each card, and granted when an item's own timer calls DoGetItem. Until then
 * nothing has been added to the player's data, so ClearAll discards what still lies on the field.
 * OnWake must run first, as it sets Inst and makes the pool.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Drops the loot of minions and rocks, and grants it when it is picked up.</summary>
public sealed class FightItemManager : Component
{
    private Pool<FieldItem> poolingItems = null!;

    public static FightItemManager Inst { get; private set; } = null!;

    /// <summary>
    /// Minion loot as made here holds gold only; the overload for rocks may add an ingot and
    /// pieces.
    /// </summary>
    public void DoSpawnItem(Vector2 deadPos) => StartSpawnItem(RewardItems.OfMinion(), deadPos);

    public void DoSpawnItem(MineralType mineralType, Vector2 deadPos) =>
        StartSpawnItem(RewardItems.OfRock(mineralType), deadPos);

    public void DoSpawnItem(FieldItemSpawnCard card, Vector2 position) => poolingItems.Take().SetEnable(card, position);

    /// <summary>
    /// True once no drop is waiting to be collected.
    /// </summary>
    public bool IsClear() => !poolingItems.All.Any(item => item.isEnable);

    public void ClearAll()
    {
        foreach (var item in poolingItems.All)
            item.SetDisable();
    }

    public void DoGetItem(FieldItem item)
    {
        // The card is taken out and the item disabled before anything is granted, so the grant
        // works from the copy. The item's position can still be read afterwards.
        var (card, player) = (item.spawnCard, DataManager.Inst);
        item.SetDisable();
        // There is no default case: a kind not listed would vanish from the field and grant
        // nothing.
        switch (card.itemSpawnType)
        {
            case FieldItemSpawnType.GOLD:
                GetGold(card.amount, item.GetMyPos());
                break;
            case FieldItemSpawnType.MINERAL_PIECE:
                player.SetMineral(card.mineralType, true, card.amount);
                FightHud.ItemPicked(false);
                break;
            case FieldItemSpawnType.MINERAL_INGOT:
                player.SetIngot(card.mineralType, true, card.amount);
                FightTextManager.Inst.SetAlertText(FieldAlertTextType.INGOT_GET, card);
                FightHud.ItemPicked(true);
                break;
            case FieldItemSpawnType.MISC:
                player.SetItemCount(true, card.miscCard!.itemIndex, 1);
                break;
            case FieldItemSpawnType.ACC:
                player.AddAccCard(card.accCard!);
                break;
        }
    }

    protected override void OnWake()
    {
        Inst = this;
        poolingItems = new(Node, () => new FieldItem());
    }

    private static void GetGold(int amount, Vector2 position)
    {
        // The balance is raised first, so that the HUD calls below run with the gold already
        // added.
        DataManager.Inst.SetCost(CostType.GOLD, true, amount);
        FightHud.UpdateCostBox(CostType.GOLD, CostBoxAnimationLevel.UPPER, amount, false);
        FightTextManager.Inst.SpawnGoldText(position, true, amount);
        FightHud.GoldPicked();
        if (GameManager.SaveBatteryMode)
            FightHud.AddGold(amount);
    }

    /// <summary>Drops each thing of the loot where it died: items and accessories, the ingot, the pieces, then the gold.</summary>
    public void StartSpawnItem(RewardItems loot, Vector2 position)
    {
        // The check spares making an array when there are no items. Accessories need none, as
        // GetAccCards gives an empty array.
        if (loot.HasSpawnMisc)
            foreach (var misc in loot.GetMiscCards())
                DoSpawnItem(FieldItemSpawnCard.InitItem(misc), position);
        foreach (var accessory in loot.GetAccCards())
            DoSpawnItem(FieldItemSpawnCard.InitItem(accessory), position);
        if (loot.RewardIngot > 0)
            DoSpawnItem(FieldItemSpawnCard.InitIngot(loot.mineralType, loot.RewardIngot), position);
        if (loot.RewardPiece > 0)
            DoSpawnItem(FieldItemSpawnCard.InitPiece(loot.mineralType, loot.RewardPiece), position);
        // Unlike the ingot and the pieces, gold is dropped without a check, so each loot leaves at
        // least one drop, even if its amount rounds to 0.
        DoSpawnItem(FieldItemSpawnCard.InitItem(loot.RewardGold), position);
    }
}
