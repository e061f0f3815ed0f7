using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.PurchaseButtonType;

namespace Emberdelve.Game.Screens;

/// <summary>What a roll button asks for, priced against what the player holds at this moment.</summary>
public readonly record struct GachaOrder(PurchaseButtonType Button, ItemBoxType Box = ItemBoxType.TYPE_1)
{
    public GachaBoxType? Kind =>
        Button switch
        {
            KNIGHT_x1 or KNIGHT_x5 or KNIGHT_MAX => GachaBoxType.KNIGHT,
            SKILL_x1 or SKILL_x5 or SKILL_MAX => GachaBoxType.SKILL,
            ITEM_BOX_1 or ITEM_BOX_5 or ITEM_BOX_MAX => GachaBoxType.ITEM_BOX,
            ARTIFACT => GachaBoxType.ARTIFACT,
            _ => null,
        };

    public bool IsMax => Button is KNIGHT_MAX or SKILL_MAX or ITEM_BOX_MAX;

    public int Count =>
        Button switch
        {
            KNIGHT_x5 or SKILL_x5 or ITEM_BOX_5 => 5,
            KNIGHT_MAX => Prices.GetMaxAbleCount(GachaRollType.KNIGHT, Funds),
            SKILL_MAX => Prices.GetMaxAbleCount(GachaRollType.SKILL, Funds),
            ITEM_BOX_MAX => Prices.GetMaxAbleCount(GachaRollType.BOX, Funds),
            _ => 1,
        };

    public int Price => Prices.GetTargetCost(Button, Funds);

    /// <summary>What the player holds to pay this button's rolls with; only a MAX button's price depends on it.</summary>
    private int Funds =>
        Player.GetGachaFunds(
            Button switch
            {
                SKILL_x1 or SKILL_x5 or SKILL_MAX => GachaRollType.SKILL,
                ITEM_BOX_1 or ITEM_BOX_5 or ITEM_BOX_MAX => GachaRollType.BOX,
                _ => GachaRollType.KNIGHT,
            },
            Box
        );

    public CostType Currency => Prices.GetPurchaseCostType(Button);

    /// <summary>The picture of what is paid.</summary>
    public Sprite PriceIcon =>
        Kind switch
        {
            GachaBoxType.ARTIFACT => ItemDataBox.Inst.GetIconImage(ItemIndex.ARTIFACT_SCROLL),
            GachaBoxType.ITEM_BOX => ItemDataBox.Inst.GetItemBoxInformation(Box).GetIconImage(),
            _ => SpriteBox.Inst.GetCostIcon(Currency),
        };

    /// <summary>No box is opened while the accessory bag is full.</summary>
    public bool IsBlocked => Kind == GachaBoxType.ITEM_BOX && Player.GetAccInventory().IsAccOverCount();

    public bool IsAffordable =>
        Kind switch
        {
            GachaBoxType.ARTIFACT => Player.ItemPurchaseAble(ItemIndex.ARTIFACT_SCROLL, Price),
            GachaBoxType.ITEM_BOX => !IsBlocked && Player.GetItemBoxCount(Box) >= Price,
            _ => Player.PurchaseAble(Currency, Price),
        };

    private static DataManager Player => DataManager.Inst;
    private static GachaDataBox Prices => GachaDataBox.Inst;

    public void Pay()
    {
        var amount = Price;
        switch (Kind)
        {
            case GachaBoxType.ARTIFACT:
                Player.SetItemCount(false, ItemIndex.ARTIFACT_SCROLL, amount);
                Player.DoQuest(TownQuestType.USE_ARTIFACT_SCROLL, 1);
                break;
            case GachaBoxType.ITEM_BOX:
                Player.SetItemBoxCount(Box, false, amount);
                Player.DoQuest(TownQuestType.BOX_OPEN, amount);
                break;
            default:
                Player.SetCost(Currency, false, amount, CostBoxAnimationLevel.LOWER);
                // The summon screen covers the tab and its box; the amount rises from the wallet above it.
                MainUIManager.Inst.UpdatePanelCostBox(CostBoxAnimationLevel.LOWER, amount, spawnHoverText: false);
                break;
        }
    }
}
