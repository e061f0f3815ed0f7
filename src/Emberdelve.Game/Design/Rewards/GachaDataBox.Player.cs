/*
 * Prices the purchase buttons from what the player holds at the moment of the call. GetTargetCost
 * multiplies the price of one roll by 1, 5 or the count from GetMaxAbleCount, which divides
 * GetCurrentCost by GetCheckCost and clamps the result.
 */
using static Emberdelve.Game.Rules.PurchaseButtonType;

namespace Emberdelve.Game.Rules;

public sealed partial class GachaDataBox
{
    private const int maxAbleMin = 1;
    private const int maxAbleMax = 25;

    /// <summary>
    /// With 1000 diamonds KNIGHT_MAX offers 1000 / 150 = 6 rolls for 900; with 100 diamonds the
    /// division gives 0, the clamp makes it 1, and the price is 150. The box type matters only to
    /// ITEM_BOX_MAX, and buttons without a case cost 1.
    /// </summary>
    public int GetTargetCost(PurchaseButtonType buttonType, ItemBoxType boxType = default) =>
        buttonType switch
        {
            KNIGHT_x1 => KnightGachaCost,
            KNIGHT_x5 => KnightGachaCost * 5,
            KNIGHT_MAX => KnightGachaCost * GetMaxAbleCount(GachaRollType.KNIGHT),
            SKILL_x1 => SkillGachaCost,
            SKILL_x5 => SkillGachaCost * 5,
            SKILL_MAX => SkillGachaCost * GetMaxAbleCount(GachaRollType.SKILL),
            ITEM_BOX_1 => BoxGachaCost,
            ITEM_BOX_5 => BoxGachaCost * 5,
            ITEM_BOX_MAX => BoxGachaCost * GetMaxAbleCount(GachaRollType.BOX, boxType),
            _ => 1,
        };

    /// <summary>The rolls that a MAX button offers: one even when the player cannot pay for it.</summary>
    public int GetMaxAbleCount(GachaRollType rollType, ItemBoxType boxType = default) =>
        Math.Clamp(GetCurrentCost(rollType, boxType) / GetCheckCost(rollType), maxAbleMin, maxAbleMax);

    /// <summary>What the player has to pay a roll with.</summary>
    public int GetCurrentCost(GachaRollType rollType, ItemBoxType boxType = default) =>
        rollType == GachaRollType.BOX
            ? DataManager.Inst.GetItemBoxCount(boxType)
            : DataManager.Inst.GetCost(CostType.DIA);
}
