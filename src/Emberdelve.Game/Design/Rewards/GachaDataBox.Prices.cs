using static Emberdelve.Game.Rules.PurchaseButtonType;

namespace Emberdelve.Game.Rules;

public sealed partial class GachaDataBox
{
    private const int maxAbleMin = 1;
    private const int maxAbleMax = 25;

    /// <param name="funds">What the player holds to pay the button's rolls with: <see cref="DataManager.GetGachaFunds"/>.</param>
    public int GetTargetCost(PurchaseButtonType buttonType, int funds) =>
        buttonType switch
        {
            KNIGHT_x1 => KnightGachaCost,
            KNIGHT_x5 => KnightGachaCost * 5,
            KNIGHT_MAX => KnightGachaCost * GetMaxAbleCount(GachaRollType.KNIGHT, funds),
            SKILL_x1 => SkillGachaCost,
            SKILL_x5 => SkillGachaCost * 5,
            SKILL_MAX => SkillGachaCost * GetMaxAbleCount(GachaRollType.SKILL, funds),
            ITEM_BOX_1 => BoxGachaCost,
            ITEM_BOX_5 => BoxGachaCost * 5,
            ITEM_BOX_MAX => BoxGachaCost * GetMaxAbleCount(GachaRollType.BOX, funds),
            _ => 1,
        };

    /// <summary>The rolls that a MAX button offers: one even when the player cannot pay for it.</summary>
    public int GetMaxAbleCount(GachaRollType rollType, int funds) =>
        Math.Clamp(funds / GetCheckCost(rollType), maxAbleMin, maxAbleMax);
}
