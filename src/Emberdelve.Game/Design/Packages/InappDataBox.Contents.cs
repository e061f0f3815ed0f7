/*
 * Turns the entries of a package or an extra-cost offer into GachaRollPiece objects. The
 * GetRewards overloads differ only in how they find the InappReward; ReturnRewards then sends each
 * entry through ToPiece. Most entries are settled by their own data, but a custom box depends on
 * the weapon the hero wears and a custom ingot on tempCustomMineralType, which the offer code sets
 * beforehand.
 */
using static Emberdelve.Game.Rules.InappRewardItemType;

namespace Emberdelve.Game.Rules;

public sealed partial class InappDataBox
{
    /// <summary>
    /// ToPiece falls back on this table, so a reward type without a case of its own there needs a
    /// row here, or the lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<InappRewardItemType, ItemIndex> Items = new()
    {
        [MINERAL_SCROLL] = ItemIndex.MINERAL_SCROLL,
        [TIMEMARKET_SCROLL] = ItemIndex.TIME_MARKET_SCROLL,
        [ARTIFACT_SCROLL] = ItemIndex.ARTIFACT_SCROLL,
        [HYPER_FORCE_POWDER] = ItemIndex.HYPER_FORCE_POWDER,
        [STONE_100] = ItemIndex.HYPER_FORCE_STONE_100,
        [STONE_60] = ItemIndex.HYPER_FORCE_STONE_60,
        [STONE_30] = ItemIndex.HYPER_FORCE_STONE_30,
        [STONE_10] = ItemIndex.HYPER_FORCE_STONE_10,
        [GOLD_APPLE] = ItemIndex.GOLD_APPLE,
        [ORE_POWDER] = ItemIndex.ORE_POWDER,
        [FORCEBOOK_WEAPON] = ItemIndex.FORCEBOOK_WEAPON,
        [FORCEBOOK_EQUIPMENT] = ItemIndex.FORCEBOOK_EQUIPMENT,
        [FORCE_SUP_STONE_1] = ItemIndex.FORCE_SUPSTONE_LEVEL_1,
        [FORCE_SUP_STONE_2] = ItemIndex.FORCE_SUPSTONE_LEVEL_2,
        [FORCE_SUP_STONE_3] = ItemIndex.FORCE_SUPSTONE_LEVEL_3,
        [FORCE_SUP_STONE_4] = ItemIndex.FORCE_SUPSTONE_LEVEL_4,
        [RUNE_LEVEL_1] = ItemIndex.RUNE_STONE_LEVEL_1,
        [RUNE_LEVEL_2] = ItemIndex.RUNE_STONE_LEVEL_2,
        [RUNE_LEVEL_3] = ItemIndex.RUNE_STONE_LEVEL_3,
    };

    /// <summary>For each tier of the hero's weapon, the number (from 1) of the box that suits it.</summary>
    private static readonly int[] BoxByWeaponTier = [2, 2, 2, 3, 3, 4, 5, 6, 7, 7, 8, 9, 10, 11, 12, 13, 13, 14, 14, 7];

    public List<GachaRollPiece> GetRewards(InappType type) => ReturnRewards(GetInappReward(type));

    public List<GachaRollPiece> GetRewards(InappExtraCostType type) => ReturnRewards(extraDic[type].rewards);

    public List<GachaRollPiece> GetRewards(InappReward reward) => ReturnRewards(reward);

    /// <summary>
    /// The pieces are made anew on each call, so a custom box or ingot follows the weapon or the
    /// mineral of that moment.
    /// </summary>
    public List<GachaRollPiece> ReturnRewards(InappReward reward) => [.. reward.rewardItems.Select(ToPiece)];

    /// <summary>
    /// The table's numbers are one above the enum's values, hence the minus 1: a tier of value 3
    /// finds the number 3 and gives the ItemBoxType of value 2. There are 20 entries, so a tier
    /// value above 19 would throw.
    /// </summary>
    public ItemBoxType PickCustomItemBoxType() => (ItemBoxType)(BoxByWeaponTier[(int)WeaponTier] - 1);

    private static EquipmentTier WeaponTier =>
        DataManager.Inst.GetHeroCard().GetEquipedCard(EquipmentType.WEAPON).GetEquipmentTier();

    private GachaRollPiece ToPiece(InappRewardPiece entry)
    {
        var (type, amount, level) = entry;
        var piece = new GachaRollPiece();
        // The level is read differently by case: 100 diamonds with level 20 become one piece of
        // 120, while for a box, potion, accessory or ingot it is the number of the enum value. ACC
        // passes no amount on.
        return type switch
        {
            NO_ADS => piece.InitializeNoAds(),
            DIAMOND => piece.Initialize(CostType.DIA, amount + level),
            SOUL_STONE => piece.Initialize(CostType.SOUL_STONE, amount),
            GOLD => piece.Initialize(CostType.GOLD, amount),
            ITEM_BOX => piece.Initialize(EnumExtensions.Clamped<ItemBoxType>(level), amount),
            CUSTOM_BOX => piece.Initialize(PickCustomItemBoxType(), amount),
            POTION => piece.Initialize(EnumExtensions.Clamped<PotionType>(level), amount),
            POTION_EXP => piece.Initialize(PotionType.EXPERIENCE_2, amount),
            POTION_DMG_INCREASE => piece.Initialize(PotionType.WARRIOR_2, amount),
            POTION_DMG_DECREASE => piece.Initialize(PotionType.SOLID_2, amount),
            ACC => piece.Initialize(EnumExtensions.Clamped<AccIndex>(level)),
            INGOT => piece.Initialize(EnumExtensions.Clamped<MineralType>(level), amount),
            COSTUM_INGOT => piece.Initialize(tempCustomMineralType, amount),
            _ => piece.InitilaizeItem(Items[type], amount),
        };
    }
}
